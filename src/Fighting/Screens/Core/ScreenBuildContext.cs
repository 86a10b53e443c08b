using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>What a screen factory gets: the framework, its configuration, the slot being filled, and a way to make the screen's root.</summary>
public sealed class ScreenBuildContext
{
    public const int ScreenSortOrder = 10;
    public const int OverlaySortOrder = 20;

    internal ScreenBuildContext(FightFramework framework, ScreenSlot slot)
    {
        Framework = framework;
        Slot = slot;
    }

    public FightFramework Framework { get; }

    public FightConfiguration Config => Framework.Config;

    public ScreenSlot Slot { get; }

    /// <summary>Creates the screen's root: a hidden object with its own canvas and a new <typeparamref name="T"/> on it.</summary>
    public T CreateScreen<T>(string name, int sortOrder = ScreenSortOrder)
        where T : FrameworkScreen, new()
    {
        var root = new SceneObject(Framework.World, name);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        T screen = root.AddComponent<T>();
        screen.Framework = Framework;
        screen.Slot = Slot;
        return screen;
    }
}

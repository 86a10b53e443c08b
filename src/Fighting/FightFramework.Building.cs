using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting;

/// <summary>Building screens: the first ones while the scene loads, the rest one per frame afterwards, or at once when asked for.</summary>
public sealed partial class FightFramework
{
    private readonly List<(ScreenSlot Slot, ScreenFactory Factory)> _unbuilt = new();

    /// <summary>Screens still waiting to be built.</summary>
    public int UnbuiltScreenCount => _unbuilt.Count;

    /// <summary>The screen of a slot, built now if it was still waiting; null for an empty slot.</summary>
    public FrameworkScreen? GetScreen(ScreenSlot slot)
    {
        if (_screens.TryGetValue(slot, out FrameworkScreen? screen))
        {
            return screen;
        }

        int waiting = _unbuilt.FindIndex(entry => entry.Slot == slot);
        if (waiting < 0)
        {
            return null;
        }

        ScreenFactory factory = _unbuilt[waiting].Factory;
        _unbuilt.RemoveAt(waiting);
        return BuildScreen(slot, factory);
    }

    internal FrameworkScreen BuildScreen(ScreenSlot slot, ScreenFactory factory)
    {
        FrameworkScreen screen = factory(new ScreenBuildContext(this, slot));
        screen.Slot = slot;
        screen.SceneObject.SetActive(false);
        screen.Framework = this;
        UiKit.UseSounds(screen.Transform, this);
        _screens[slot] = screen;
        return screen;
    }

    internal void BuildLater(ScreenSlot slot, ScreenFactory factory) => _unbuilt.Add((slot, factory));

    /// <summary>Builds one waiting screen per frame, so no frame carries more than one screen's work.</summary>
    private void BuildOneWaitingScreen()
    {
        if (_unbuilt.Count == 0)
        {
            return;
        }

        (ScreenSlot slot, ScreenFactory factory) = _unbuilt[0];
        _unbuilt.RemoveAt(0);
        BuildScreen(slot, factory);
    }
}

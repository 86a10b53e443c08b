using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>Opens the "Adventure" scene headless and clicks its buttons where they were drawn, as a player does.</summary>
internal sealed class PanelDriver
{
    public PanelDriver(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(BuildList.Create());
    }

    public HeadlessHost Host { get; }

    public CANVASMANAGER Menu => Host.World.FindObjectOfType<CANVASMANAGER>() ?? throw new InvalidOperationException("no panel menu in the scene");

    /// <summary>The "Adventure" scene opened on <paramref name="services"/> (fresh ones when none are given).</summary>
    public static PanelDriver OpenAdventure(WorldServices? services = null)
    {
        var driver = new PanelDriver(new HeadlessHost(BuildList.Create(), services));
        driver.Host.World.LoadScene(Scenes.Adventure.AdventureSceneBuilder.SceneName);
        driver.Host.Step(2);
        return driver;
    }

    /// <summary>Clicks the button made under the object named <paramref name="holder"/> inside <paramref name="panel"/>.</summary>
    public void Click(SceneObject? panel, string holder)
    {
        Assert.NotNull(panel);
        Button button = Find(panel!, holder)?.GetComponentInChildren<Button>() ?? throw new InvalidOperationException($"no button '{holder}' in {panel!.Name}");
        Rect? rect = Host.World.Ui.ScreenRectOf(button);
        Assert.True(rect.HasValue, $"button {button.SceneObject.Path} was not drawn");
        Host.ClickAndStep(rect!.Value.Center);
        Host.Step();
    }

    /// <summary>The first object named <paramref name="name"/> at or below <paramref name="root"/>.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (Transform child in root.Transform.Children)
        {
            if (Find(child.SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

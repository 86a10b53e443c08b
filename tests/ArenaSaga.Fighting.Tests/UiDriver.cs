using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Drives the framework's screens the way a player does: clicking buttons where they were drawn, tapping keys, waiting for fades.</summary>
internal sealed class UiDriver
{
    public UiDriver(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public FightFramework Framework => FightFramework.Instance ?? throw new InvalidOperationException("no live framework");

    /// <summary>Steps until the screen of type <typeparamref name="T"/> is shown and its fade is over.</summary>
    public T WaitFor<T>(int maxFrames = 900)
        where T : FrameworkScreen
    {
        bool shown = Host.StepUntil(() => FightFramework.Instance is { CurrentScreen: T, IsTransitioning: false }, maxFrames);
        Assert.True(shown, $"{typeof(T).Name} was not shown; the screen is {FightFramework.Instance?.CurrentScreen?.GetType().Name ?? "none"}");
        Host.Step();
        return (T)Framework.CurrentScreen!;
    }

    /// <summary>Clicks the button made under an object named <paramref name="holder"/> of the screen, at the centre of where it was drawn.</summary>
    public void Click(FrameworkScreen screen, string holder)
    {
        Button button = FindButton(screen.SceneObject, holder) ?? throw new InvalidOperationException($"no button '{holder}' on {screen.SceneObject.Name}");
        Click(button);
    }

    public void Click(Button button)
    {
        Rect? rect = Host.World.Ui.ScreenRectOf(button);
        Assert.True(rect.HasValue, $"button {button.SceneObject.Path} was not drawn");
        Host.ClickAndStep(rect!.Value.Center);
    }

    public void Tap(Key key)
    {
        Host.Tap(key);
        Host.Step(2);
    }

    private static Button? FindButton(SceneObject root, string holder)
    {
        if (root.Name == holder)
        {
            return root.GetComponentInChildren<Button>();
        }

        foreach (Transform child in root.Transform.Children)
        {
            if (FindButton(child.SceneObject, holder) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

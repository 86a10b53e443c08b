/*
 * Runs the toolkit gallery headless, once to check that it builds and once under thousands of
 * passes of random pointer, key and scroll input. Both tests load the gallery from the game's
 * build list and expect six registered windows and no error line in the log. RandomEvent supplies
 * the input, and the fixed seed makes a failing run repeat the same sequence of draws.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Toolkit;

namespace ArenaSaga.WindowKit.Tests;

public sealed class GalleryFuzzTests
{
    private static readonly Key[] s_keys = { Key.Left, Key.Right, Key.Home, Key.End, Key.Backspace, Key.Delete, Key.A, Key.Space, Key.Enter };

    [Fact]
    public void GalleryIsIndexFourAndBuildsItsWindows()
    {
        ClassWideState.ResetAll();
        var host = new HeadlessHost(BuildList.Create());
        Assert.Equal(4, host.World.Scenes.IndexOf(ToolkitSceneBuilder.SceneName));
        host.World.LoadScene(ToolkitSceneBuilder.SceneName);
        host.Step(40);
        Assert.NotNull(ToolkitGallery.Active);
        Assert.Equal(6, UIWindow.Count);
        Assert.True(host.World.Overlay.ContainsText("WIDGETS"));
        Assert.True(host.World.Overlay.ContainsText("Loading"));
        Assert.DoesNotContain(host.World.Services.Log.Lines, line => line.Contains("error", StringComparison.Ordinal));
    }

    [Fact]
    public void TenThousandPassesOfRandomInputLeaveTheRegistryIntact()
    {
        ClassWideState.ResetAll();
        var host = new HeadlessHost(BuildList.Create());
        host.World.LoadScene(ToolkitSceneBuilder.SceneName);
        host.Step(2);
        var random = new Random(1234);
        int passes = 0;
        while (passes < 10_000)
        {
            // The upper bound is exclusive, so 0 to 3 events arrive before each step.
            int events = random.Next(0, 4);
            for (int i = 0; i < events; i++)
            {
                RandomEvent(host, random);
            }

            host.Step();
            // Gui passes are counted, not frames, and the last frame may carry the total a little
            // over 10,000.
            passes += host.World.Gui.PassesLastFrame;
        }

        Assert.Equal(6, UIWindow.Count);
        // The loop relies on the window ids running without gaps from ControlsId to SpinnerId.
        for (int id = ToolkitGallery.ControlsId; id <= ToolkitGallery.SpinnerId; id++)
        {
            Assert.NotNull(UIWindow.Get(id));
        }

        Assert.DoesNotContain(host.World.Services.Log.Lines, line => line.Contains("error", StringComparison.Ordinal));
    }

    private static void RandomEvent(HeadlessHost host, Random random)
    {
        // Of six equal draws, two move the pointer, one each presses, releases and taps a key, and
        // the last splits evenly between typing a letter and scrolling.
        switch (random.Next(6))
        {
            case 0:
            case 1:
                host.MovePointer(new Vector2(random.Next(-20, 1300), random.Next(-20, 740)));
                break;
            case 2:
                host.PointerDown();
                break;
            case 3:
                host.PointerUp();
                break;
            case 4:
                host.Tap(s_keys[random.Next(s_keys.Length)]);
                break;
            default:
                if (random.Next(2) == 0)
                {
                    host.Type((char)random.Next('a', 'z' + 1));
                }
                else
                {
                    host.Scroll(random.Next(-3, 4));
                }

                break;
        }
    }
}

/*
 * Sends very short clicks and key taps to the real window through DrivenGame and checks that they
 * take effect. The click test first runs the same gallery headless to learn where its buttons and
 * counter are drawn, then compares screenshots of the counter. The key test needs no picture: it
 * succeeds when the game quits before its frame limit.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The real window with instant clicks and key taps: every press and release lands, even when both fall in one frame.</summary>
public sealed partial class QuickInputWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-quick-" + Guid.NewGuid().ToString("N"));

    public QuickInputWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void FiveInstantClicksCountAsManyAsFiveSlowOnes()
    {
        (Vector2 play, Vector2 reset, Rect label) = GalleryPlaces();
        string before = Shot("before"), instant = Shot("instant"), slow = Shot("slow");
        // Holding the button for 0.1 s, and pausing as long after it, spreads press and release
        // over separate frames at usual frame rates.
        string slowClick = "xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.1";
        // Each group of clicks starts after the previous screenshot is saved, so no click slips
        // into the wrong picture. RESET is clicked between the groups, which lets both count up
        // from zero.
        var steps = new List<string>
        {
            "wait_for " + DrivenGame.Quote(before),
            $"xdotool mousemove 5 5; sleep 0.1; xdotool mousemove {At(play)}; sleep 0.3",
            "xdotool click --repeat 5 --delay 30 1",
            "wait_for " + DrivenGame.Quote(instant),
            $"xdotool mousemove {At(reset)}; sleep 0.2; {slowClick}; xdotool mousemove {At(play)}; sleep 0.2",
        };
        for (int i = 0; i < 5; i++)
        {
            steps.Add(slowClick);
        }

        (int exitCode, string output) = DrivenGame.Run(
            steps, "--scene", "Toolkit", "--frames", "270", "--prefs", Path.Combine(_folder, "prefs.json"),
            "--screenshot", before + "@40", "--screenshot", instant + "@110", "--screenshot", slow + "@260");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        // Checked before the pictures, so that a missing event tap is reported as such and not as
        // a miscount.
        Assert.False(output.Contains(Input.InputReader.TapMissing, StringComparison.Ordinal), "the native library no longer lets the window's event callbacks be tapped (a stripped symbol table?): " + output);
        Texture zero = PngFile.Load(before), five = PngFile.Load(instant), fiveSlowly = PngFile.Load(slow);
        // The two comparisons belong together: equal pictures after fast and slow clicks would
        // also result if no click were counted, which the first one rules out.
        Assert.True(DifferingPixels(zero, five, label) > 0, "the five instant clicks were not counted at all");
        Assert.True(DifferingPixels(five, fiveSlowly, label) == 0, "the instant clicks counted differently from the slow ones");
    }

    [Fact]
    public void InstantKeyTapsOpenTheExitMenuMoveItsFocusAndQuit()
    {
        string ready = Shot("ready");
        // The screenshot of frame 30 serves as the signal that the window is up and drawing; keys
        // sent earlier could be lost.
        var steps = new List<string>
        {
            "wait_for " + DrivenGame.Quote(ready),
            "xdotool key Escape; sleep 0.3; xdotool key Down; sleep 0.3; xdotool key Return",
        };

        (int exitCode, string output) = DrivenGame.Run(
            steps, "--scene", "Toolkit", "--frames", "3000", "--bench", "--prefs", Path.Combine(_folder, "prefs.json"),
            "--screenshot", ready + "@30");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Match frames = FramesRun().Match(output);
        Assert.True(frames.Success, $"no frame report: {output}");
        // 3000 is the limit passed with --frames, so a smaller count means that QUIT ended the
        // run.
        Assert.True(int.Parse(frames.Groups[1].Value, CultureInfo.InvariantCulture) < 3000, "the taps did not reach the exit menu's QUIT: the game ran all its frames");
    }

    [GeneratedRegex("\"frames\":(\\d+)")]
    private static partial Regex FramesRun();

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>
    /// Drops the fraction and separates with a space, as xdotool expects: (640.5, 360) becomes "640
    /// 360".
    /// </summary>
    private static string At(Vector2 point) => $"{(int)point.X} {(int)point.Y}";

    /// <summary>Where the gallery draws PLAY, RESET and the click count at 1280×720, from the same layout run headless.</summary>
    private static (Vector2 Play, Vector2 Reset, Rect Label) GalleryPlaces()
    {
        // The headless game runs inside the test process and shares class-wide state with other
        // tests, so that state is reset before the run and, through finally, even after a failed
        // one.
        ClassWideState.ResetAll();
        try
        {
            var host = new HeadlessHost(BuildList.Create());
            host.World.LoadScene(ToolkitSceneBuilder.SceneName);
            host.Step(60);
            Rect play = TextRect(host, "PLAY"), reset = TextRect(host, "RESET"), label = TextRect(host, "Play pressed: 0");
            // Adds 4 pixels on the left, top and bottom and 36 on the right for changing digits: a
            // label from x 100 to 220 is compared from 96 to 256.
            return (play.Center, reset.Center, new Rect(label.X - 4f, label.Y - 4f, label.Width + 40f, label.Height + 8f));
        }
        finally
        {
            ClassWideState.ResetAll();
        }
    }

    private static Rect TextRect(HeadlessHost host, string text)
    {
        // Returns the first text command that matches exactly, so the counter is found only while
        // it still reads 0.
        foreach (DrawCommand command in host.World.Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                return command.Rect;
            }
        }

        throw new InvalidOperationException($"\"{text}\" is not drawn");
    }

    private static int DifferingPixels(Texture a, Texture b, Rect area)
    {
        int count = 0;
        for (int y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
        {
            for (int x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                Color32 p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The channel differences are summed, and a sum up to 24 counts as equal: 8 + 8 +
                // 8 passes, 10 + 10 + 5 is a difference.
                count += System.Math.Abs(p.R - q.R) + System.Math.Abs(p.G - q.G) + System.Math.Abs(p.B - q.B) > 24 ? 1 : 0;
            }
        }

        return count;
    }
}

using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop.Tests;

/// <summary>A demo fight in the real window: both health bars drawn over the arena, and the knock-out called in the middle of the screen.</summary>
public sealed class FightWindowTests : IDisposable
{
    /// <summary>A demo seed whose first fight ends its first round by a knock-out early on (Brick against Nova).</summary>
    private const string KnockOutSeed = "37";

    private const int FirstShot = 150;
    private const int LastShot = 1500;
    private const int ShotEvery = 30;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-fight-" + Guid.NewGuid().ToString("N"));

    public FightWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ADemoFightShowsBothHealthBarsAndCallsTheKnockOut()
    {
        var arguments = new List<string> { "--demo", "--seed", KnockOutSeed, "--no-ads", "--frames", LastShot.ToString(System.Globalization.CultureInfo.InvariantCulture), "--prefs", Path.Combine(_folder, "prefs.json") };
        for (int frame = FirstShot; frame <= LastShot; frame += ShotEvery)
        {
            arguments.Add("--screenshot");
            arguments.Add(Shot(frame) + "@" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        (int exitCode, string output) = GameProcess.Run(arguments.ToArray());

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        int? bars = null;
        int? knockOut = null;
        var seen = new List<string>();
        for (int frame = FirstShot; frame <= LastShot; frame += ShotEvery)
        {
            Texture picture = PngFile.Load(Shot(frame));
            float one = Yellow(picture, 118, 582);
            float two = Yellow(picture, 698, 1162);
            int call = KnockOutCall(picture);
            seen.Add($"{frame}: bars {one:0.00}/{two:0.00} call {call}");
            bars ??= one > 0.5f && two > 0.5f ? frame : null;
            knockOut ??= call > 400 ? frame : null;
        }

        Assert.True(bars.HasValue, "no shot shows both health bars: " + string.Join("; ", seen));
        Assert.True(knockOut.HasValue, "no shot shows the knock-out call: " + string.Join("; ", seen));
        Assert.True(knockOut > bars, "the knock-out came before the fight: " + string.Join("; ", seen));
    }

    private string Shot(int frame) => Path.Combine(_folder, $"fight{frame}.png");

    /// <summary>The share of a health bar's inner row band (from x0 to x1) filled with the bar's yellow.</summary>
    private static float Yellow(Texture picture, int x0, int x1)
    {
        int yellow = 0;
        int count = 0;
        for (int y = 30; y <= 46; y += 2)
        {
            for (int x = x0; x <= x1; x += 2)
            {
                Color32 c = picture.GetPixel(x, y);
                yellow += c.R > 170 && c.G > 140 && c.B < 100 ? 1 : 0;
                count++;
            }
        }

        return yellow / (float)count;
    }

    /// <summary>Bright red pixels next to the dark outline of the call's letters, in the middle of the screen.</summary>
    private static int KnockOutCall(Texture picture)
    {
        int found = 0;
        for (int y = 200; y < 400; y++)
        {
            for (int x = 330; x < 950; x++)
            {
                Color32 c = picture.GetPixel(x, y);
                if (c.R > 200 && c.G < 120 && c.B < 110 && (Dark(picture.GetPixel(x - 8, y)) || Dark(picture.GetPixel(x + 8, y))))
                {
                    found++;
                }
            }
        }

        return found;
    }

    private static bool Dark(Color32 c) => c.R < 70 && c.G < 70 && c.B < 80;
}

/*
 * Runs the game through GameProcess.Run for 120 frames per case and pulls the drawCalls number out
 * of its printed output with a regular expression. The number has to lie between 1 and the ceiling
 * of the case, so a run that draws nothing fails as well as one that draws too much. xUnit builds
 * a new instance per case, which gives each run its own folder for the prefs file.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ArenaSaga.Desktop.Tests;

/// <summary>How many draw calls a frame of each busy scene makes in the real window, read from the --bench line.</summary>
public sealed partial class DrawCallWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-draws-" + Guid.NewGuid().ToString("N"));

    public DrawCallWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--demo", "", 100)]
    [InlineData("--scene", "Arena --screen MainMenu", 40)]
    [InlineData("--scene", "Village", 120)]
    public void BusyScenesStayWithinTheirDrawCalls(string option, string value, int most)
    {
        var arguments = new List<string> { option };
        // A value may carry further options: "Arena --screen MainMenu" becomes three arguments,
        // and RemoveEmptyEntries keeps blanks from becoming arguments.
        arguments.AddRange(value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        arguments.AddRange(new[] { "--no-ads", "--frames", "120", "--bench", "--prefs", Path.Combine(_folder, "prefs.json") });

        (int exitCode, string output) = GameProcess.Run(arguments.ToArray());

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        Match draws = DrawCalls().Match(output);
        Assert.True(draws.Success, $"no draw count in the bench line: {output}");
        double perFrame = double.Parse(draws.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(perFrame, 1, most);
    }

    [GeneratedRegex("\"drawCalls\":([0-9.]+)")]
    private static partial Regex DrawCalls();
}

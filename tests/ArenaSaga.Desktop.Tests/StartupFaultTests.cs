/*
 * Starts the game with command lines and paths it cannot use, and checks the exit code and the
 * message it ends with. The constructor fills a temporary folder with the obstacles: a text file,
 * an empty file and a folder named like a picture. The cases name that folder by a placeholder,
 * which is replaced just before the run. A last test starts the windowed game without a display.
 */
namespace ArenaSaga.Desktop.Tests;

/// <summary>Start-ups that cannot go on end with one clear line and exit code 2 (the command line) or 1 (a file that cannot be used).</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-faults-" + Guid.NewGuid().ToString("N"));

    public StartupFaultTests()
    {
        Directory.CreateDirectory(_folder);
        // This text is compared again after each case, to show that no run wrote over a file that
        // is not its own.
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "my notes");
        // A plain file where a screenshot path expects a folder, so nothing can be saved beneath
        // it.
        File.WriteAllText(Path.Combine(_folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "a-folder.png"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The data is static while the folder's name is random for each instance, so the cases carry
    /// {folder} and Here fills it in.
    /// </summary>
    public static TheoryData<int, string, string[]> Faults => new()
    {
        { 1, "error: cannot write the developer log to '/nonexistent/x'", ["--headless", "--log", "/nonexistent/x"] },
        { 1, "error: cannot write the developer log to '{folder}'", ["--headless", "--log", "{folder}"] },
        { 1, "error: cannot write the developer log to '/dev/full'", ["--headless", "--log", "/dev/full"] },
        { 1, "error: cannot write the developer log to '{folder}/notes.txt': it is not a developer log", ["--headless", "--log", "{folder}/notes.txt"] },
        { 2, "error: --log names the preference file", ["--headless", "--log", "{folder}/prefs.json"] },
        { 2, "error: --prefs needs a path, got an empty one", ["--headless", "--prefs", ""] },
        { 2, "error: preferences path '/dev/null' is a device, not a regular file", ["--headless", "--prefs", "/dev/null"] },
        { 2, "error: preferences path '{folder}' is a folder, not a regular file", ["--headless", "--prefs", "{folder}"] },
        { 2, "error: preferences path '{folder}/notes.txt' is not a save", ["--headless", "--prefs", "{folder}/notes.txt"] },
        { 1, "error: Font file '/dev/zero' is not a regular file", ["--headless", "--font", "/dev/zero"] },
        { 1, "error: cannot save screenshot '{folder}/a-file/shot.png'", ["--screenshot", "{folder}/a-file/shot.png@2"] },
        { 1, "screenshot failed: {folder}/a-folder.png", ["--screenshot", "{folder}/a-folder.png@2"] },
        { 2, "error: --screenshot needs the window; it cannot be used with --headless", ["--headless", "--screenshot", "{folder}/shot.png@1"] },
        { 2, "error: --screenshot {folder}/shot.png@9 asks for a frame past --frames 5", ["--screenshot", "{folder}/shot.png@9"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AStartUpThatCannotGoOnSaysWhyInOneLine(int exitCode, string line, string[] arguments)
    {
        // The frame limit ends a run whose fault goes unnoticed, and the last case depends on it:
        // frame 9 lies past these 5.
        var run = new List<string>(arguments.Select(Here)) { "--frames", "5" };
        // Cases without their own --prefs get a file in the temporary folder, which keeps real
        // preferences out of the test. The case where the log names the preference file relies on
        // this exact path.
        if (!arguments.Contains("--prefs"))
        {
            run.AddRange(["--prefs", Path.Combine(_folder, "prefs.json")]);
        }

        (int actual, string output) = GameProcess.Run([.. run]);

        Assert.True(actual == exitCode, $"expected exit {exitCode}, got {actual}: {output}");
        Assert.Contains(Here(line), output, StringComparison.Ordinal);
        // Stack trace lines in .NET begin this way, so their absence shows that the error was
        // reported and not thrown to the top.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Equal("my notes", File.ReadAllText(Path.Combine(_folder, "notes.txt")));
    }

    [Fact]
    public void WithoutADisplayTheWindowedGameSaysSoInOneLine()
    {
        (int exitCode, string output) = GameProcess.RunWithoutDisplay("--frames", "5", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.Equal(1, exitCode);
        // The comparison is for equality, so any further line of output fails the test.
        Assert.Equal("no display found: run under a desktop session or xvfb-run, or use --headless", output.Trim());
    }

    private string Here(string text) => text.Replace("{folder}", _folder, StringComparison.Ordinal);
}

/*
 * Feeds argument lists to CommandLine.Parse and checks the options it returns or the
 * CommandLineException it throws; the game itself is not started. Parsing also looks at the disk,
 * because a replay path must name an existing regular file. The replay tests therefore create real
 * files, a pipe and a link, and remove them in finally blocks so that a failed assertion leaves
 * nothing behind.
 */
using ArenaSaga.Desktop;
using ArenaSaga.Game;

namespace ArenaSaga.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        LaunchOptions options = CommandLine.Parse(new[]
        {
            "--scene", "Toolkit", "--prefs", "/tmp/p.json", "--seed", "42", "--frames", "300",
            "--screenshot", "/tmp/a.png@10", "--screenshot", "/tmp/b@c.png@20", "--show-fps",
            "--no-ads", "--log", "/tmp/log.txt", "--font", "/tmp/f.ttf", "--bench", "--demo",
        });

        Assert.Equal("Toolkit", options.Scene);
        Assert.Equal("/tmp/p.json", options.PrefsPath);
        Assert.Equal(42UL, options.Seed);
        Assert.Equal(300, options.Frames);
        Assert.Equal(new[] { ("/tmp/a.png", 10), ("/tmp/b@c.png", 20) }, options.Screenshots);
        Assert.True(options.ShowFps && options.NoAds && options.Bench && options.Demo);
        // Parsed on its own because headless together with a screenshot is refused, and the list
        // above asks for two screenshots.
        Assert.True(CommandLine.Parse(["--headless"]).Headless);
        Assert.Equal("/tmp/log.txt", options.LogPath);
        Assert.Equal("/tmp/f.ttf", options.FontPath);

        // GetTempFileName creates the file as well as naming it, which is needed because a replay
        // path that does not exist is refused.
        string replay = Path.GetTempFileName();
        try
        {
            Assert.Equal(replay, CommandLine.Parse(new[] { "--replay", replay }).ReplayPath);
        }
        finally
        {
            File.Delete(replay);
        }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png@")]
    [InlineData("--scene", "--headless")]
    [InlineData("--bench")]
    [InlineData("--replay")]
    [InlineData("--replay", "/nonexistent/fight.json")]
    [InlineData("--prefs", "")]
    [InlineData("--log", "")]
    [InlineData("--headless", "--screenshot", "shot.png@1")]
    [InlineData("--frames", "5", "--screenshot", "shot.png@6")]
    public void MistakesAreRefusedWithAMessage(params string[] args)
    {
        // Assert.Throws accepts this exact type only, so a FormatException escaping from "ten"
        // would fail the test. The rows include combinations too: a picture at frame 6 of a
        // five-frame run could not be taken.
        CommandLineException error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void A_replay_refuses_options_that_choose_what_it_chooses_and_a_file_that_is_not_regular()
    {
        string folder = Directory.CreateTempSubdirectory("arena-saga-replay-args-").FullName;
        try
        {
            string replay = Path.Combine(folder, "fight.json");
            // The file has to exist, or the parser could refuse the path and the clash would go
            // untested.
            File.WriteAllText(replay, "{}");
            string[][] clashes =
            [
                ["--scene", "Toolkit"], ["--scene", "Arena"], ["--screen", "MainMenu"], ["--demo"], ["--frames", "5"],
                ["--frames", "5", "--bench"], ["--host", "7777"],
            ];
            foreach (string[] clash in clashes)
            {
                CommandLineException error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--replay", replay, .. clash]));
                // The message must name the first option of the clash, so for "--frames 5 --bench"
                // it has to mention --frames.
                Assert.Contains(clash[0], error.Message, StringComparison.Ordinal);
            }

            string fifo = Path.Combine(folder, "fifo.json");
            // The link leads back to the folder that holds it; the recursive delete at the end
            // removes the link without following it.
            File.CreateSymbolicLink(Path.Combine(folder, "folder.json"), folder);
            // Uses the Unix mkfifo command, so the test needs a system that has it; waiting for it
            // to exit ensures the pipe is there before it is parsed.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", fifo))
            {
                mkfifo.WaitForExit();
            }

            // The parser has to refuse these by kind, without reading them: opening a pipe with no
            // writer blocks, and /dev/zero never ends. The link shows that its target is judged,
            // not the link.
            foreach (string special in new[] { fifo, folder, Path.Combine(folder, "folder.json"), "/dev/zero" })
            {
                CommandLineException error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--replay", special]));
                Assert.Contains("regular file", error.Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

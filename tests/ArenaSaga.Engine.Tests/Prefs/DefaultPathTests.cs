/*
 * Checks where preferences are stored by default, which folder names an application may use, and
 * what happens to an oversized save in that place. The default path depends on XDG_CONFIG_HOME,
 * which belongs to the whole process. Tests that change it therefore save the old value first and
 * put it back in a finally block, and the shared collection keeps its tests from running side by
 * side.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

[Collection(ClassWideCollection.Name)]
public sealed class DefaultPathTests
{
    private static readonly AppIdentity s_app = new("Test Game", "test-game");

    [Theory]
    [InlineData("/tmp/xdg-config", "/tmp/xdg-config/test-game/prefs.json")]
    [InlineData("", null)]
    [InlineData("relative/not/allowed", null)]
    public void DefaultPathFollowsXdgConfigHomeElseTheHomeConfigFolder(string configHome, string? expected)
    {
        string? saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            string path = PreferenceStore.DefaultPath(s_app);

            // A null expectation means the fallback under the home folder, which is known only at
            // run time and so cannot be written in the attribute. Empty and relative values both
            // lead there.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "test-game", "prefs.json"), path);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }

    /// <summary>
    /// The name becomes one folder in the default path, so an empty name, a separator of either
    /// kind or a step upwards is rejected when the identity is built.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("..\\up")]
    public void TheApplicationsFolderIsOnePlainName(string folder) =>
        Assert.Throws<ArgumentException>(() => new AppIdentity("Test Game", folder));

    [Fact]
    public void An_oversized_save_at_the_default_path_is_kept_aside_and_the_game_starts_afresh()
    {
        string? saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // Declared outside the try, so the folder is deleted last: the store closes first, then
        // the variable is restored.
        using var folder = new TempFolder();
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", folder.Path);
            string path = PreferenceStore.DefaultPath(s_app);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var huge = new FileStream(path, FileMode.CreateNew))
            {
                // SetLength gives the file its size without writing 17 MB of content.
                huge.SetLength(17L * 1024 * 1024);
            }

            using PreferenceStore store = PreferenceStore.OpenDefault(s_app, new DevLog());

            // OpenDefault sets the large file aside and starts empty, whereas Open with a given
            // path throws for a file of this size.
            Assert.Equal(0, store.Count);
            Assert.Single(store.Notices);
            string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "prefs.json.broken-*"));
            Assert.Equal(17L * 1024 * 1024, new FileInfo(aside).Length);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }
}

/*
 * Checks that the default preference path uses XDG_CONFIG_HOME when it is an absolute path, and
 * otherwise falls back to .config in the user's home folder.
 */
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Engine.Tests.Prefs;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the environment
/// variable belongs to the whole process.
/// </summary>
[Collection(PrefsCollection.Name)]
public sealed class DefaultPathTests
{
    [Theory]
    [InlineData("/tmp/xdg-config", "/tmp/xdg-config/arena-saga/prefs.json")]
    [InlineData("", null)]
    [InlineData("relative/not/allowed", null)]
    public void DefaultPathFollowsXdgConfigHomeElseTheHomeConfigFolder(string configHome, string? expected)
    {
        string? saved = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            string path = PreferenceStore.DefaultPath();

            // A null expectation stands for the home folder path, which depends on the machine and
            // cannot be written in the attribute.
            Assert.Equal(expected ?? Path.Combine(home, ".config", "arena-saga", "prefs.json"), path);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", saved);
        }
    }
}

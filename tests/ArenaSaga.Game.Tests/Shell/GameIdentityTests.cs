/*
 * Checks the name and the folders the game gives to the engine, once by really starting it and
 * once by asking for the default paths. The start-up test keeps its preferences and log in a
 * temporary folder that Dispose deletes; the path test only compares how the paths end.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>The game names itself to the engine: the log's first line and the second copy's notice say "Arena Saga", its files stay under arena-saga/.</summary>
public sealed class GameIdentityTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-identity-" + Guid.NewGuid().ToString("N"));

    public GameIdentityTests()
    {
        ClassWideState.ResetAll();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        ClassWideState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheStartedGameNamesItselfInTheLogAndInTheSecondCopysNotice()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        string log = Path.Combine(_folder, "run.log");
        using PreferenceStore firstCopy = PreferenceStore.Open(prefs, new DevLog());

        // firstCopy already has the same preferences file open, so the game started here counts as
        // the second copy and adds the notice.
        World world = GameStartup.Start(new LaunchOptions { PrefsPath = prefs, LogPath = log, Scene = "Toolkit", NoAds = true }, new DevLog());
        try
        {
            Assert.Contains("Another copy of Arena Saga is running: progress made in this one will not be saved.", world.Services.Prefs.Notices);
        }
        finally
        {
            // Stop runs even when the assertion fails, and it comes before the log is read and the
            // folder is deleted.
            GameStartup.Stop(world.Services);
        }

        Assert.StartsWith("developer log of Arena Saga" + Environment.NewLine, File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSaveAndTheReplaysStayInTheFoldersPlayersHaveThem()
    {
        Assert.EndsWith(Path.Combine("arena-saga", "prefs.json"), PreferenceStore.DefaultPath(GameIdentity.App), StringComparison.Ordinal);
        Assert.EndsWith(Path.Combine("arena-saga", "replays"), ReplayStore.DefaultFolder(GameIdentity.App), StringComparison.Ordinal);
    }
}

using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Text;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Setup;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Shell;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game;

/// <summary>Everything between the command line and the first frame: log, seed, preferences, content, the first scene.</summary>
public static class GameStartup
{
    /// <summary>Starts a run that writes its developer lines to <paramref name="log"/> (the host's, echoing to stderr; --log adds a file to it).</summary>
    public static World Start(LaunchOptions options, DevLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        CheckLogIsNotTheSave(options);
        OpenLog(log, options.LogPath);
        var services = new WorldServices(log);
        try
        {
            return Compose(options, services);
        }
        catch
        {
            Stop(services);
            throw;
        }
    }

    /// <summary>Builds this run's services, hands them to the world and loads the first scene.</summary>
    private static World Compose(LaunchOptions options, WorldServices services)
    {
        services.Rng.Reseed(options.Seed);
        services.UsePrefs(OpenPreferences(options.PrefsPath, services.Log));
        CoinPurse.WriteStartingBalance(services.Prefs);
        services.Font = LoadFont(options.FontPath, services.Log);
        LoadContent(services);
        var world = new World(BuildList.Create(options), services);
        int first = options.Scene is null ? 0 : world.Scenes.Resolve(options.Scene);
        if (first < 0)
        {
            throw new StartupException($"no scene '{ShownText.Of(options.Scene)}'; scenes are {SceneNames(world.Scenes)}", isUsageError: true);
        }

        if (options.Screen is not null && (options.Screen.Length == 0 || !ScreenSlots.TryParse(options.Screen, out _)))
        {
            throw new StartupException($"no screen '{ShownText.Of(options.Screen)}'; screens are {ScreenSlots.Names}", isUsageError: true);
        }

        // The objects that live for the whole run (the splash's), whatever scene the run starts on; the splash finds them built.
        ShellObjects.Build(world, options.NoAds, options.ShowFps);
        world.LoadScene(first);
        PlayerNotice.Show(world, services.Prefs.Notices);

        // The stored quality choice applies before the window opens: multisampling is chosen with the window. A level the
        // player picked by hand in the workshop comes last, so it survives a restart.
        AppController.Instance?.LoadQuality();
        Render.QualityChoice.ApplyPick(world);
        return world;
    }

    /// <summary>The log opens first and appends; pointed at the save, it would mix log lines into it.</summary>
    private static void CheckLogIsNotTheSave(LaunchOptions options)
    {
        if (options.LogPath is not null
            && string.Equals(Path.GetFullPath(options.LogPath), Path.GetFullPath(options.PrefsPath ?? PreferenceStore.DefaultPath(GameIdentity.App)), StringComparison.Ordinal))
        {
            throw new StartupException("--log names the preference file; give the developer log a file of its own", isUsageError: true);
        }
    }

    private static void OpenLog(DevLog log, string? path)
    {
        if (path is null)
        {
            return;
        }

        try
        {
            log.OpenFile(path, GameIdentity.App.Name);
        }
        catch (IOException error)
        {
            throw new StartupException(error.Message, StartupFault.UnusableFile, error);
        }
    }

    /// <summary>The store of the save; a refused path is a command-line fault when the command line named it.</summary>
    private static PreferenceStore OpenPreferences(string? path, DevLog log)
    {
        try
        {
            return path is null ? PreferenceStore.OpenDefault(GameIdentity.App, log) : PreferenceStore.Open(path, log, GameIdentity.App);
        }
        catch (PreferenceFileException error)
        {
            throw new StartupException(error.Message, path is null ? StartupFault.RefusedPath : StartupFault.Usage, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException("preferences file '" + ShownText.Of(path, 200) + "' cannot be used: " + error.Message, StartupFault.UnusableFile, error);
        }
    }

    /// <summary>A font named on the command line that does not exist is a usage error; one that cannot be used stops start-up.</summary>
    private static Font LoadFont(string? overridePath, DevLog log)
    {
        try
        {
            return Font.LoadDefault(overridePath, log);
        }
        catch (FileNotFoundException error)
        {
            throw new StartupException(error.Message, StartupFault.Usage, error);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupException(error.Message, StartupFault.UnusableFile, error);
        }
    }

    /// <summary>Loads and checks content/*.json; a broken file stops start-up with its message (file, entry, field).</summary>
    private static void LoadContent(WorldServices services)
    {
        try
        {
            GameContent content = GameContent.Load(GameContent.DefaultDirectory);
            MoveLibrary moves = FightMoves.Read();
            ContentReferences.Check(content, moves);
            services.Set(content);
            services.Set(moves);
            FightRoster.PaintAhead(content.Fighters, content.Stages);
        }
        catch (ContentException error)
        {
            throw new StartupException(error.Message);
        }
        catch (MoveDataException error)
        {
            throw new StartupException(error.Message);
        }
    }

    /// <summary>Makes what the run wrote to the save of <paramref name="services"/> durable, gives up the save, and closes the log.</summary>
    public static void Stop(WorldServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.Prefs.Flush();
        services.Prefs.Dispose();
        services.Log.CloseFile();
    }

    private static string SceneNames(SceneList scenes)
    {
        var names = new string[scenes.Count];
        for (int i = 0; i < scenes.Count; i++)
        {
            names[i] = $"{i} \"{scenes[i].Name}\"";
        }

        return string.Join(", ", names);
    }
}

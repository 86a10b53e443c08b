using System.Globalization;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Where saved fights go: a replays folder in the user's data folder, one file per fight, named by the game.</summary>
public static class ReplayStore
{
    /// <summary>replays/ in the application's data folder (see <see cref="AppIdentity.DataFolder"/>).</summary>
    public static string DefaultFolder(AppIdentity app)
    {
        ArgumentNullException.ThrowIfNull(app);
        return Path.Combine(app.DataFolder, "replays");
    }

    /// <summary>Writes the recording to a new file in <paramref name="folder"/> (made when missing) and returns its path; <paramref name="kind"/> starts the file's name.</summary>
    /// <remarks>A write that fails (a full disk) removes the file it began, so no cut replay is left behind.</remarks>
    public static string Save(FightRecording recording, string folder, string kind = "fight")
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = $"{kind}-{stamp}-{recording.Seed.ToString(CultureInfo.InvariantCulture)}";
        string path = Path.Combine(folder, name + ".json");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{name}-{n.ToString(CultureInfo.InvariantCulture)}.json");
        }

        using var content = new MemoryStream();
        FightRecordingFile.Write(recording, content);
        FileStream stream = new(path, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (stream)
            {
                stream.Write(content.GetBuffer(), 0, (int)content.Length);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            File.Delete(path);
            throw;
        }

        return path;
    }
}

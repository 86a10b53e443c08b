using ArenaSaga.Engine.Core;
using ArenaSaga.Game;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Saves the drawn frame as a PNG at the frames the launch options ask for.</summary>
internal sealed class ScreenCapture
{
    private readonly IReadOnlyList<(string Path, int Frame)> _requests;

    public ScreenCapture(IReadOnlyList<(string Path, int Frame)> requests)
    {
        _requests = requests;
    }

    /// <summary>True once a shot could not be saved; the run then ends with exit code 1.</summary>
    public bool AnyFailed { get; private set; }

    /// <summary>Makes the folder of every requested shot before the run starts, so a path that cannot hold one stops start-up.</summary>
    public static void PrepareFolders(IReadOnlyList<(string Path, int Frame)> requests)
    {
        ArgumentNullException.ThrowIfNull(requests);
        foreach ((string path, _) in requests)
        {
            try
            {
                string? directory = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(directory))
                {
                    Directory.CreateDirectory(directory);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new StartupException($"cannot save screenshot '{ShownText.Of(path, 200)}': {error.Message}", StartupFault.UnusableFile, error);
            }
        }
    }

    /// <summary>Saves every shot due at <paramref name="frame"/> (1 is the first drawn frame; 0 counts as 1).</summary>
    public void CaptureDue(int frame)
    {
        for (int i = 0; i < _requests.Count; i++)
        {
            if (System.Math.Max(_requests[i].Frame, 1) == frame)
            {
                AnyFailed |= !Save(_requests[i].Path);
            }
        }
    }

    /// <summary>Reads the back buffer before it is shown, so the picture is exactly the frame just drawn.</summary>
    private static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string fullPath = System.IO.Path.GetFullPath(path);
        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        DevLog.Write(saved ? $"screenshot saved: {fullPath}" : $"screenshot failed: {ShownText.Of(fullPath, 200)}");
        return saved;
    }
}

using ArenaSaga.Engine.Core;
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

    /// <summary>Saves every shot due at <paramref name="frame"/> (1 is the first drawn frame; 0 counts as 1).</summary>
    public void CaptureDue(int frame)
    {
        for (int i = 0; i < _requests.Count; i++)
        {
            if (System.Math.Max(_requests[i].Frame, 1) == frame)
            {
                Save(_requests[i].Path);
            }
        }
    }

    /// <summary>Reads the back buffer before it is shown, so the picture is exactly the frame just drawn.</summary>
    private static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string fullPath = System.IO.Path.GetFullPath(path);
        string? directory = System.IO.Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        DevLog.Write(saved ? $"screenshot saved: {fullPath}" : $"screenshot failed: {fullPath}");
    }
}

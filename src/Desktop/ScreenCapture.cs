using ArenaSaga.Engine.Core;
using ArenaSaga.Game;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>Saves the drawn frame as a PNG at the frames the launch options ask for.</summary>
internal sealed class ScreenCapture
{
    private readonly IReadOnlyList<(string Path, int Frame)> _requests;
    private readonly DevLog _log;

    public ScreenCapture(IReadOnlyList<(string Path, int Frame)> requests, DevLog log)
    {
        _requests = requests;
        _log = log;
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
    /// <remarks>
    /// The PNG is encoded in memory and written by us, synced, under a temporary name beside its place, then
    /// renamed over it: the library's own file writing reports success on a full disk and leaves an empty file.
    /// </remarks>
    private bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string fullPath = System.IO.Path.GetFullPath(path);
        string temporary = System.IO.Path.Combine(System.IO.Path.GetDirectoryName(fullPath)!,
            "." + System.IO.Path.GetFileName(fullPath) + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp");
        Image image = Raylib.LoadImageFromScreen();
        string? problem;
        try
        {
            problem = Write(image, temporary) ?? Publish(temporary, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Discard(temporary);
        _log.Write(problem is null ? $"screenshot saved: {fullPath}" : $"screenshot failed: {ShownText.Of(fullPath, 200)} ({problem})");
        return problem is null;
    }

    /// <summary>Writes the image as a PNG; the reason when that fails.</summary>
    private static unsafe string? Write(Image image, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (png is null || size <= 0)
        {
            return "the picture could not be encoded";
        }

        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            file.Write(new ReadOnlySpan<byte>(png, size));
            file.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return ShownText.Of(error.Message, 200);
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>Renames the written picture into place; the reason when that fails.</summary>
    private static string? Publish(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return ShownText.Of(error.Message, 200);
        }
    }

    /// <summary>Removes what a failed write left under the temporary name.</summary>
    private void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warn("could not remove " + ShownText.Of(temporary, 200) + ": " + error.Message);
        }
    }
}

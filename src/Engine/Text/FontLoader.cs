using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Text;

/// <summary>Finds and loads font files: an explicit path, the system's DejaVu Sans, or the built-in pixel font.</summary>
internal static class FontLoader
{
    public const string SystemFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string SystemBoldFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static Font Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("Font file '" + path + "' does not exist.", path);
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new IOException("Font file '" + path + "' cannot be read: " + ex.Message, ex);
        }

        try
        {
            return TrueTypeFontBuilder.Build(file, Path.GetFileNameWithoutExtension(path), path);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException("Font file '" + path + "' cannot be used: " + ex.Message + ".", ex);
        }
    }

    public static Font LoadDefault(string? overridePath) => LoadDefault(overridePath, SystemFontPath);

    /// <summary>As <see cref="LoadDefault(string?)"/> with another system font location (tests).</summary>
    internal static Font LoadDefault(string? overridePath, string systemFontPath)
    {
        if (overridePath is not null)
        {
            return Load(overridePath);
        }

        return TryLoadSystem(systemFontPath) ?? Font.BuiltIn;
    }

    public static Font LoadBoldFor(Font regular)
    {
        if (regular.SourcePath != SystemFontPath)
        {
            return regular;
        }

        return TryLoadSystem(SystemBoldFontPath) ?? regular;
    }

    private static Font? TryLoadSystem(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Load(path);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            DevLog.Warn(ex.Message + " Using the built-in font instead.");
            return null;
        }
    }
}

using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Texture resources by path for the GUI: hosts register their pictures, widgets load them by the same path.</summary>
public static class GuiTextures
{
    private static readonly Dictionary<string, Texture> s_textures = new(StringComparer.Ordinal);

    static GuiTextures() => ClassWideState.Register(static () => s_textures.Clear());

    public static void Register(string path, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(texture);
        s_textures[path] = texture;
    }

    /// <summary>The texture registered under <paramref name="path"/>, or null when there is none.</summary>
    public static Texture? Load(string path) => path is not null && s_textures.TryGetValue(path, out Texture? texture) ? texture : null;
}

/*
 * Turns a bare shader file name into its full manifest resource name and returns the text,
 * throwing when no such resource exists.
 */
using System.Reflection;

namespace ArenaSaga.Desktop;

/// <summary>Reads the GLSL sources embedded in this assembly.</summary>
internal static class ShaderSource
{
    public static string Load(string fileName)
    {
        // Resource names match case-sensitively, so fileName needs the exact case.
        string resource = "ArenaSaga.Desktop.Shaders." + fileName;
        using Stream? stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource);
        if (stream is null)
        {
            throw new InvalidOperationException($"Shader resource '{resource}' is missing from the build.");
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

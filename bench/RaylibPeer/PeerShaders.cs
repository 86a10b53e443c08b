/*
 * Supplies the GLSL vertex and fragment sources that the peer compiles into one material shader,
 * used for separate and merged cubes alike.
 */
namespace ArenaSaga.RaylibPeer;

/// <summary>A plain lit shader for the peer: ambient and one sun per pixel, about the work of the game's own.</summary>
internal static class PeerShaders
{
    /// <summary>
    /// Raylib finds the attributes and matrices by these names, so renaming one leaves it unbound.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light runs from 0.45 facing away to 1.15 facing the sun; an upward face gets about 1.01.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 sun = normalize(vec3(-0.4, -0.8, -0.45));
            float light = 0.45 + 0.7 * max(dot(normalize(fragNormal), -sun), 0.0);
            vec4 base = colDiffuse * fragColor;
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;
}

/*
 * Compiles one shader program, looks up its uniforms by name once, and then sends values to them
 * through raylib. The constructor must succeed first, since the setters use the program and the
 * locations it stores. SetSun, SetPointLights and SetView send their values on each call, while
 * SetSurface remembers what it last sent and skips repeats. The values stay in the program until
 * they are overwritten, so a draw uses whatever was set last. Dispose unloads the program, after
 * which the setters must not be called.
 */
using System.Numerics;
using Raylib_cs;

namespace ArenaSaga.Desktop;

/// <summary>A lit shader (sun, ambient, up to eight point lights and linear fog) with its uniform locations: per pixel, or the cheap per-vertex variant.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    /// <summary>
    /// Uniform locations belong to this one program; another LitShader has to look up its own.
    /// </summary>
    private readonly int _emission;
    private readonly int _tiling;
    private readonly int _unlit;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _reflection;
    private readonly int _pointCount;
    private readonly int _pointPositions;
    private readonly int _pointColors;
    private readonly int _pointRanges;
    private readonly int _cameraPosition;
    private readonly int _fogEnabled;
    private readonly int _fogColor;
    private readonly int _fogRange;
    /// <summary>
    /// NaN is unequal to every number, itself included, so the first SetSurface call sends its
    /// values whatever they are. The -1 below does the same for the flag, which is only ever 0 or
    /// 1.
    /// </summary>
    private Vector3 _lastEmission = new(float.NaN);
    private int _lastUnlit = -1;
    private Vector2 _lastTiling = new(float.NaN);

    /// <param name="name">The sources' file name without extension: "lit" (per pixel) or "vertexlit".</param>
    /// <param name="textured">Samples the material's texture; without it the surface is its colour alone.</param>
    public LitShader(string name, bool textured = true)
    {
        string fragment = ShaderSource.Load(name + ".fs");
        if (textured)
        {
            // After the #version line, which must come first.
            int lineEnd = fragment.IndexOf('\n', StringComparison.Ordinal) + 1;
            // With "#version 330\n" the newline is at index 12, so the define goes in at 13, the
            // start of the second line. Without a newline IndexOf gives -1 and the define lands at
            // 0.
            fragment = fragment.Insert(lineEnd, "#define TEXTURED\n");
        }

        Textured = textured;
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Load(name + ".vs"), fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException($"The {name} shader failed to compile; see the log above.");
        }

        // Location reads the Shader property, so the lookups must follow the load. A name that is
        // no active uniform in the program gives -1, and OpenGL ignores values sent there.
        _emission = Location("emission");
        _tiling = Location("tiling");
        _unlit = Location("unlit");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientColor = Location("ambientColor");
        _reflection = Location("reflection");
        _pointCount = Location("pointCount");
        _pointPositions = Location("pointPositions");
        _pointColors = Location("pointColors");
        _pointRanges = Location("pointRanges");
        _cameraPosition = Location("cameraPosition");
        _fogEnabled = Location("fogEnabled");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    public bool Textured { get; }

    public void SetSun(Vector3 direction, Vector3 colour, Vector3 ambient, float reflection)
    {
        Set(_sunDirection, direction);
        Set(_sunColor, colour);
        Set(_ambientColor, ambient);
        Raylib.SetShaderValue(Shader, _reflection, &reflection, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The count comes from positions alone, and raylib reads that many entries through each raw
    /// pointer, so colours and ranges must be at least as long.
    /// </summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> colours, ReadOnlySpan<float> ranges)
    {
        int count = positions.Length;
        SetInt(_pointCount, count);
        // The zero count has already been sent; the arrays keep their old contents, and an empty
        // span would only pin to a null pointer.
        if (count == 0)
        {
            return;
        }

        fixed (Vector3* p = positions)
        fixed (Vector3* c = colours)
        fixed (float* r = ranges)
        {
            Raylib.SetShaderValueV(Shader, _pointPositions, p, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointColors, c, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointRanges, r, ShaderUniformDataType.Float, count);
        }
    }

    public void SetView(Vector3 cameraPosition, bool fog, Vector3 fogColour, float fogStart, float fogEnd)
    {
        Set(_cameraPosition, cameraPosition);
        SetInt(_fogEnabled, fog ? 1 : 0);
        Set(_fogColor, fogColour);
        // Both distances travel in one vec2: x is where the fog starts, y where it ends.
        Vector2 range = new(fogStart, fogEnd);
        Raylib.SetShaderValue(Shader, _fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>The per-material uniforms; unchanged values are not sent again (most neighbours share them).</summary>
    public void SetSurface(Vector3 emission, bool unlit, Vector2 tiling)
    {
        // Each value has its own check: a neighbour with the same tiling but another emission
        // sends only the emission. Code that writes these uniforms elsewhere must also update the
        // remembered fields, or a needed upload is skipped.
        if (tiling != _lastTiling)
        {
            _lastTiling = tiling;
            Raylib.SetShaderValue(Shader, _tiling, &tiling, ShaderUniformDataType.Vec2);
        }

        if (emission != _lastEmission)
        {
            _lastEmission = emission;
            Set(_emission, emission);
        }

        int flag = unlit ? 1 : 0;
        if (flag != _lastUnlit)
        {
            _lastUnlit = flag;
            SetInt(_unlit, flag);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetInt(int location, int value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Int);
}

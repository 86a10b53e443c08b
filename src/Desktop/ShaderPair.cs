namespace ArenaSaga.Desktop;

/// <summary>One lighting model's two shaders: for textured surfaces and for plain coloured ones (most of a scene), which skip the sampler.</summary>
internal sealed class ShaderPair : IDisposable
{
    private readonly LitShader[] _both;

    public ShaderPair(string name)
    {
        Textured = new LitShader(name, textured: true);
        Plain = new LitShader(name, textured: false);
        _both = new[] { Textured, Plain };
    }

    public LitShader Textured { get; }

    public LitShader Plain { get; }

    /// <summary>Both shaders, for the uniforms every draw of a view shares (lights, eye, fog).</summary>
    public ReadOnlySpan<LitShader> Both => _both;

    public void Dispose()
    {
        Textured.Dispose();
        Plain.Dispose();
    }
}

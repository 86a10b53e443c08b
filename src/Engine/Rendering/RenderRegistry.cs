namespace ArenaSaga.Engine.Rendering;

/// <summary>The live renderers, lights and cameras of the world, kept as lists the backend walks.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _renderers = new(256);
    private readonly List<Light> _lights = new(16);
    private readonly List<Camera> _cameras = new(4);

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Camera> Cameras => _cameras;

    public RenderSettings Settings { get; } = new();

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
}

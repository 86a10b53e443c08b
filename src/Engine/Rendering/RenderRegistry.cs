namespace ArenaSaga.Engine.Rendering;

/// <summary>The live renderers, lights, cameras, particle systems and blob shadows of the world, kept as lists the backend walks.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _renderers = new(256);
    private readonly List<Light> _lights = new(16);
    private readonly List<Camera> _cameras = new(4);
    private readonly List<ParticleSystem> _particleSystems = new(16);
    private readonly List<BlobShadow> _blobShadows = new(32);

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;
    public IReadOnlyList<BlobShadow> BlobShadows => _blobShadows;

    public RenderSettings Settings { get; } = new();

    /// <summary>Particles alive across every system after the last simulation step.</summary>
    public int LiveParticles { get; private set; }

    /// <summary>Moves every live particle system on by <paramref name="dt"/> and emits within <paramref name="budget"/> (the quality level's particle budget).</summary>
    public void SimulateParticles(float dt, int budget)
    {
        int alive = 0;
        for (int i = 0; i < _particleSystems.Count; i++)
        {
            alive += _particleSystems[i].Simulate(dt);
        }

        for (int i = 0; i < _particleSystems.Count; i++)
        {
            alive += _particleSystems[i].EmitDue(dt, budget - alive);
        }

        LiveParticles = alive;
    }

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(ParticleSystem system) => _particleSystems.Add(system);
    internal void Remove(ParticleSystem system) => _particleSystems.Remove(system);
    internal void Add(BlobShadow shadow) => _blobShadows.Add(shadow);
    internal void Remove(BlobShadow shadow) => _blobShadows.Remove(shadow);
}

using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Tests.Core;

/// <summary>A scene whose build is a delegate, for tests; <see cref="Slices"/> frames of building.</summary>
internal sealed class LambdaScene : SceneBuilder
{
    private readonly string _name;
    private readonly Action<World> _build;

    public LambdaScene(string name, Action<World> build, int slices = 1)
    {
        _name = name;
        _build = build;
        Slices = slices;
    }

    public int Slices { get; }

    public override string Name => _name;

    public override IEnumerable<float> Build(World world)
    {
        _build(world);
        for (int i = 1; i <= Slices; i++)
        {
            yield return (float)i / Slices;
        }
    }
}

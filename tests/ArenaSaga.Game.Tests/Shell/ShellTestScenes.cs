/*
 * Wraps a delegate as a scene, so a test can describe its world inline.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>A scene built by a delegate, for tests.</summary>
internal sealed class TestScene : SceneBuilder
{
    private readonly string _name;
    private readonly Action<World> _build;

    public TestScene(string name, Action<World> build)
    {
        _name = name;
        _build = build;
    }

    public override string Name => _name;

    public override IEnumerable<float> Build(World world)
    {
        _build(world);
        // The delegate has finished by now, so the only progress reported is full.
        yield return 1f;
    }
}

/*
 * Wraps a name and a delegate as a scene; Build is an iterator, so the delegate runs only once the
 * loader starts enumerating it.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>A scene built by a delegate, for tests.</summary>
internal sealed class TestScene : SceneBuilder
{
    private readonly string _name;
    private readonly Action _build;

    public TestScene(string name, Action build)
    {
        _name = name;
        _build = build;
    }

    public override string Name => _name;

    public override IEnumerable<float> Build(World world)
    {
        _build();
        yield return 1f;
    }
}

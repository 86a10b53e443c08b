namespace ArenaSaga.Engine.Animation;

/// <summary>A state of an animation graph: a name, the motion it plays, its speed and its outgoing transitions.</summary>
public sealed class GraphState
{
    private readonly List<GraphTransition> _transitions = new();

    internal GraphState(AnimationGraph graph, string name, Motion motion, float speed, int index)
    {
        Graph = graph;
        Name = name;
        Motion = motion;
        Speed = speed;
        Index = index;
    }

    public AnimationGraph Graph { get; }

    public string Name { get; }

    public Motion Motion { get; }

    /// <summary>Playback speed factor of the whole state.</summary>
    public float Speed { get; }

    public IReadOnlyList<GraphTransition> Transitions => _transitions;

    internal int Index { get; }

    internal GraphTransition[] TransitionArray { get; private set; } = Array.Empty<GraphTransition>();

    internal bool IsLooping { get; private set; }

    internal void AddTransition(GraphTransition transition) => _transitions.Add(transition);

    internal void Freeze()
    {
        TransitionArray = _transitions.ToArray();
        IsLooping = Motion.IsLooping;
    }
}

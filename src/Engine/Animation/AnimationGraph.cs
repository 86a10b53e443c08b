using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>The shared definition of a state machine: parameters, states with their motions, transitions and the default state.</summary>
/// <remarks>Built once and shared by every machine that plays it; it freezes at first use and cannot change afterwards.</remarks>
public sealed class AnimationGraph
{
    private readonly List<AnimationParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<GraphState> _states = new();
    private readonly Dictionary<string, GraphState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<GraphTransition> _anyStateTransitions = new();
    private readonly List<AnimationClip> _clips = new();
    private readonly Dictionary<AnimationClip, int> _clipIndex = new();
    private readonly HashSet<string> _reportedParameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedStates = new(StringComparer.Ordinal);
    private GraphState? _defaultState;

    public AnimationGraph(string name) => Name = name;

    public string Name { get; }

    /// <summary>Downward speed (units per second) added to root motion that moves through a character controller, so walkers stay on the ground.</summary>
    public float GroundStickSpeed { get; set; }

    public IReadOnlyList<AnimationParameter> Parameters => _parameters;

    public IReadOnlyList<GraphState> States => _states;

    public IReadOnlyList<GraphTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>Every clip the states can play, in the order they were first met.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get
        {
            Freeze();
            return _clips;
        }
    }

    /// <summary>The state a machine starts in: the first state added unless set.</summary>
    public GraphState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            ThrowIfFrozen();
            _defaultState = value;
        }
    }

    public bool IsFrozen { get; private set; }

    internal AnimationGraph.Frozen Layout { get; private set; }

    public AnimationGraph AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimationParameterKind.Float, defaultValue);

    public AnimationGraph AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimationParameterKind.Integer, defaultValue);

    public AnimationGraph AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimationParameterKind.Bool, defaultValue ? 1f : 0f);

    public AnimationGraph AddTrigger(string name) => AddParameter(name, AnimationParameterKind.Trigger, 0f);

    public GraphState AddState(string name, Motion motion, float speed = 1f)
    {
        ThrowIfFrozen();
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animation graph '{Name}' already has a state '{name}'.");
        }

        var state = new GraphState(this, name, motion, speed, _states.Count);
        _states.Add(state);
        _stateByName[name] = state;
        return state;
    }

    public GraphTransition AddTransition(string from, string to, float duration)
    {
        ThrowIfFrozen();
        GraphState source = RequireState(from);
        var transition = new GraphTransition(source, RequireState(to), duration);
        source.AddTransition(transition);
        return transition;
    }

    /// <summary>A transition checked in every state before the state's own ones.</summary>
    public GraphTransition AddAnyStateTransition(string to, float duration)
    {
        ThrowIfFrozen();
        var transition = new GraphTransition(null, RequireState(to), duration);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public GraphState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public bool HasParameter(string name) => _parameterIndex.ContainsKey(name);

    /// <summary>Resolves every name and fixes the layout; called by the first machine that plays the graph.</summary>
    public void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"Animation graph '{Name}' has no states.");
        }

        IsFrozen = true;
        int leafCapacity = 1;
        foreach (GraphState state in _states)
        {
            state.Motion.Freeze(this);
            state.Freeze();
            leafCapacity = System.Math.Max(leafCapacity, state.Motion.LeafCapacity);
            foreach (GraphTransition transition in state.TransitionArray)
            {
                transition.Freeze(this);
            }
        }

        foreach (GraphTransition transition in _anyStateTransitions)
        {
            transition.Freeze(this);
        }

        Layout = new Frozen(_states.ToArray(), _anyStateTransitions.ToArray(), DefaultState!, leafCapacity);
    }

    internal int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out int index) ? index : -1;

    internal int RequireParameter(string name) =>
        _parameterIndex.TryGetValue(name, out int index)
            ? index
            : throw new InvalidOperationException($"Animation graph '{Name}' uses the parameter '{name}' but does not declare it.");

    internal int RegisterClip(AnimationClip clip)
    {
        if (!_clipIndex.TryGetValue(clip, out int index))
        {
            index = _clips.Count;
            _clips.Add(clip);
            _clipIndex[clip] = index;
        }

        return index;
    }

    /// <summary>Writes one log line the first time an unknown parameter name is used with this graph.</summary>
    internal void ReportUnknownParameter(string name, DevLog log)
    {
        if (_reportedParameters.Add(name))
        {
            log.Write($"animation graph '{Name}' has no parameter '{name}'; ignored");
        }
    }

    /// <summary>Writes one log line the first time an unknown state name is used with this graph.</summary>
    internal void ReportUnknownState(string name, DevLog log)
    {
        if (_reportedStates.Add(name))
        {
            log.Write($"animation graph '{Name}' has no state '{name}'; ignored");
        }
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Animation graph '{Name}' is in use and can no longer change.");
        }
    }

    private AnimationGraph AddParameter(string name, AnimationParameterKind kind, float defaultValue)
    {
        ThrowIfFrozen();
        if (_parameterIndex.ContainsKey(name))
        {
            throw new ArgumentException($"Animation graph '{Name}' already has a parameter '{name}'.");
        }

        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimationParameter(name, kind, defaultValue));
        return this;
    }

    private GraphState RequireState(string name) =>
        _stateByName.TryGetValue(name, out GraphState? state)
            ? state
            : throw new ArgumentException($"Animation graph '{Name}' has no state '{name}'; add the state before its transitions.");

    /// <summary>The arrays a running machine walks.</summary>
    internal readonly record struct Frozen(GraphState[] States, GraphTransition[] AnyState, GraphState Default, int LeafCapacity);
}

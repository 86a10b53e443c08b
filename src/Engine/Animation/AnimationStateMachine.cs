using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Animation;

/// <summary>Plays an <see cref="AnimationGraph"/> on the object's rig: named parameters choose states and blends, transitions cross-fade, root motion moves the object and clip events call operations by name.</summary>
public sealed partial class AnimationStateMachine : Component, ILiveSetMember
{
    private const int MaxActiveStates = 4;

    private AnimationGraph? _graph;
    private AnimationGraph.Frozen _layout;
    private float[] _values = Array.Empty<float>();
    private float[] _velocities = Array.Empty<float>();

    /// <summary>The graph to play; shared, never changed by playing. Setting it restarts the machine from the graph's defaults.</summary>
    public AnimationGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            ResetRuntime();
        }
    }

    /// <summary>Whether the clips' root paths move the object (through its <see cref="IRootMotionReceiver"/> when it has one).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Playback speed factor of the whole machine.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state being played (the one being faded to, during a transition); empty without a graph.</summary>
    public string CurrentStateName => EnsureEntered() ? _entries[_entryCount - 1].State.Name : string.Empty;

    /// <summary>How far the current state has played: 0 at its start, 1 after one cycle, growing past 1 while it holds or loops.</summary>
    public float NormalizedTime => EnsureEntered() ? _entries[_entryCount - 1].Time : 0f;

    public bool IsInTransition => _entryCount > 1;

    /// <summary>The world displacement root motion applied in the last frame.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The rig being animated, once found (on this object or below it; one is added when there is none).</summary>
    public Rig? Rig => _rig;

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    public bool HasParameter(string name) => _graph is not null && _graph.HasParameter(name);

    public void SetFloat(string name, float value)
    {
        int i = Find(name);
        if (i >= 0)
        {
            _values[i] = value;
        }
    }

    /// <summary>Moves the parameter towards <paramref name="value"/>, critically damped over <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float dt)
    {
        int i = Find(name);
        if (i < 0)
        {
            return;
        }

        _values[i] = dampTime <= 0f ? value : Mathf.SmoothDamp(_values[i], value, ref _velocities[i], dampTime, dt);
    }

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1f);

    public void ResetTrigger(string name) => SetFloat(name, 0f);

    public float GetFloat(string name)
    {
        int i = Find(name);
        return i >= 0 ? _values[i] : 0f;
    }

    public int GetInteger(string name) => (int)MathF.Round(GetFloat(name));

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Jumps to a state at once, at a normalized time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        GraphState? state = FindState(stateName);
        if (state is not null)
        {
            Enter(state, 0f, normalizedTime);
        }
    }

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        GraphState? state = FindState(stateName);
        if (state is not null)
        {
            EnsureEntered();
            Enter(state, seconds, normalizedTime);
        }
    }

    protected internal override void OnBecameLive()
    {
        World.Animation.Add(this);
        if (_graph is not null)
        {
            ClipEvents.Prepare(SceneObject, _graph.Clips);
        }
    }

    protected internal override void OnStoppedBeingLive() => World.Animation.Remove(this);

    private int Find(string name)
    {
        if (_graph is null)
        {
            return -1;
        }

        int index = _graph.ParameterIndex(name);
        if (index < 0)
        {
            _graph.ReportUnknownParameter(name, Services.Log);
        }

        return index;
    }

    private GraphState? FindState(string name)
    {
        if (_graph is null)
        {
            return null;
        }

        GraphState? state = _graph.FindState(name);
        if (state is null)
        {
            _graph.ReportUnknownState(name, Services.Log);
        }

        return state;
    }

    private void ResetRuntime()
    {
        _entryCount = 0;
        _rig = null;
        if (_graph is null)
        {
            _values = Array.Empty<float>();
            _velocities = Array.Empty<float>();
            return;
        }

        _graph.Freeze();
        _layout = _graph.Layout;
        IReadOnlyList<AnimationParameter> parameters = _graph.Parameters;
        _values = new float[parameters.Count];
        _velocities = new float[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        _entries = new ActiveState[MaxActiveStates];
        _leaves = new LeafList(_layout.LeafCapacity);
    }
}

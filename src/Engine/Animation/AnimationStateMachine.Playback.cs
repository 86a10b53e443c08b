/*
 * Plays an animation graph on a rig through a list of active states, oldest first, in which the
 * last is current and the earlier ones are fading out. Advance drives the frame in a fixed order:
 * transitions are tested on the times just advanced, a newly entered state gets its first fade
 * step before it is posed, and events fire once pose and root are in place. State times are
 * normalized, so each clip scales them by its own length. The leaf list is scratch space refilled
 * for one state at a time, so its readers must run before the next refill.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Animation;

// [SECTION] The frame of one machine: advance times, take one transition, fade, pose the rig, move the root, fire events.
public sealed partial class AnimationStateMachine
{
    /// <summary>Just below a state's start, so events at time 0 fire in its first frame.</summary>
    private const float EntryLead = 1e-5f;

    private const int MaxEventsPerFrame = 8;

    private readonly PoseBuffer _pose = new();
    private readonly AnimationEvent?[] _pendingEvents = new AnimationEvent?[MaxEventsPerFrame];
    private ActiveState[] _entries = Array.Empty<ActiveState>();
    private int _entryCount;
    private float _fadeElapsed;
    private float _fadeDuration;
    private LeafList _leaves = new(1);
    private Rig? _rig;
    /// <summary>
    /// The first index is the clip's position in the graph's Clips, the same number the leaves
    /// carry.
    /// </summary>
    private int[][] _bindings = Array.Empty<int[]>();
    private int _pendingCount;
    private HashSet<string>? _reportedEvents;

    internal void Advance(float dt)
    {
        if (_graph is null || dt <= 0f)
        {
            return;
        }

        EnsureEntered();
        EnsureBound();
        // Speed scales both playback and fades; the plain dt is kept for the downward ground stick
        // in MoveRoot.
        float step = dt * Speed;
        AdvanceTimes(step);
        TakeTransition();
        UpdateFade(step);
        PoseAndMove(dt);
        DispatchEvents();
    }

    private bool EnsureEntered()
    {
        if (_graph is null)
        {
            return false;
        }

        if (_entryCount == 0)
        {
            Enter(_layout.Default, 0f, 0f);
        }

        return true;
    }

    private void EnsureBound()
    {
        // Bindings belong to one rig, so they are looked up again only when there is no rig yet or
        // it was destroyed.
        if (_rig is not null && !_rig.IsDestroyed)
        {
            return;
        }

        _rig = SceneObject.GetComponentInChildren<Rig>(includeInactive: true) ?? SceneObject.AddComponent<Rig>();
        IReadOnlyList<AnimationClip> clips = _graph!.Clips;
        _bindings = new int[clips.Count][];
        for (int i = 0; i < clips.Count; i++)
        {
            _bindings[i] = _rig.BindingFor(clips[i]);
        }

        _pose.Prepare(_rig, clips);
    }

    private void AdvanceTimes(float step)
    {
        for (int e = 0; e < _entryCount; e++)
        {
            ref ActiveState entry = ref _entries[e];
            // Until its first pose an entry keeps the PreviousTime set by its constructor,
            // EntryLead before the start, so the first span still covers an event at time 0.
            if (entry.Started)
            {
                entry.PreviousTime = entry.Time;
            }

            // Time counts cycles and is not wrapped here: a step of 0.1 s in a 2 s cycle adds
            // 0.05, and 2.25 means a quarter into the third cycle.
            entry.Time += step / CycleLength(entry.State);
        }
    }

    /// <summary>Seconds one cycle of the state takes now: the blend's clip lengths weighted by their share.</summary>
    private float CycleLength(GraphState state)
    {
        _leaves.Clear();
        state.Motion.Collect(_values, 1f, state.Speed, _leaves);
        IReadOnlyList<AnimationClip> clips = _graph!.Clips;
        float length = 0f;
        for (int i = 0; i < _leaves.Count; i++)
        {
            // The floor keeps a zero or negative leaf speed from dividing by zero or giving a
            // negative length.
            float speed = MathF.Max(0.01f, _leaves.Speed(i));
            length += _leaves.Weight(i) * clips[_leaves.Clip(i)].Length / speed;
        }

        // With no leaves or almost no length, one second stands in, since AdvanceTimes divides by
        // this result.
        return length > 1e-4f ? length : 1f;
    }

    /// <summary>
    /// At most one transition is taken per frame, any-state ones first. The loops must stop after a
    /// successful Fire, because Enter has by then rearranged the entries that current refers to.
    /// </summary>
    private void TakeTransition()
    {
        ref ActiveState current = ref _entries[_entryCount - 1];
        GraphState state = current.State;
        foreach (GraphTransition transition in _layout.AnyState)
        {
            if ((transition.To != state || transition.CanTransitionToSelf) && Fire(transition, state, current.PreviousTime, current.Time))
            {
                return;
            }
        }

        foreach (GraphTransition transition in state.TransitionArray)
        {
            if (Fire(transition, state, current.PreviousTime, current.Time))
            {
                return;
            }
        }
    }

    private bool Fire(GraphTransition transition, GraphState source, float previousTime, float time)
    {
        if (!transition.CanFire(_values, source.IsLooping, previousTime, time))
        {
            return false;
        }

        // Triggers are cleared only when the transition is really taken, so one that cannot fire
        // leaves them set for others.
        foreach (TransitionCondition condition in transition.ConditionArray)
        {
            if (_graph!.Parameters[condition.ParameterIndex].Kind == AnimationParameterKind.Trigger)
            {
                _values[condition.ParameterIndex] = 0f;
            }
        }

        Enter(transition.To, transition.Duration, transition.Offset);
        return true;
    }

    /// <summary>Starts a state: at once when <paramref name="fade"/> is 0, else fading in while the others fade out.</summary>
    private void Enter(GraphState state, float fade, float normalizedTime)
    {
        var entry = new ActiveState(state, normalizedTime);
        // An immediate start discards all other entries; UpdateFade ignores the old fade values
        // while one entry remains.
        if (fade <= 0f || _entryCount == 0)
        {
            entry.Weight = 1f;
            _entries[0] = entry;
            _entryCount = 1;
            return;
        }

        if (_entryCount == MaxActiveStates)
        {
            DropLightest();
        }

        float sum = 0f;
        for (int i = 0; i < _entryCount; i++)
        {
            sum += _entries[i].Weight;
        }

        for (int i = 0; i < _entryCount; i++)
        {
            // Shares are rescaled to sum to 1, as dropping an entry leaves a gap: weights 0.5 and
            // 0.3 become 0.625 and 0.375.
            _entries[i].StartWeight = sum > 0f ? _entries[i].Weight / sum : 1f / _entryCount;
        }

        _entries[_entryCount++] = entry;
        _fadeElapsed = 0f;
        _fadeDuration = fade;
    }

    private void DropLightest()
    {
        int lightest = 0;
        // The search stops short of the last entry, so the state being left survives; on a tie the
        // older one goes.
        for (int i = 1; i < _entryCount - 1; i++)
        {
            if (_entries[i].Weight < _entries[lightest].Weight)
            {
                lightest = i;
            }
        }

        Array.Copy(_entries, lightest + 1, _entries, lightest, _entryCount - lightest - 1);
        _entryCount--;
    }

    private void UpdateFade(float step)
    {
        if (_entryCount < 2)
        {
            return;
        }

        _fadeElapsed += step;
        float progress = _fadeDuration > 0f ? Mathf.Clamp01(_fadeElapsed / _fadeDuration) : 1f;
        int newest = _entryCount - 1;
        _entries[newest].Weight = progress;
        // Weights keep summing to 1: at progress 0.25, start shares of 0.6 and 0.4 become 0.45 and
        // 0.3.
        for (int i = 0; i < newest; i++)
        {
            _entries[i].Weight = _entries[i].StartWeight * (1f - progress);
        }

        if (progress >= 1f)
        {
            _entries[0] = _entries[newest];
            _entryCount = 1;
        }
    }

    private void PoseAndMove(float dt)
    {
        _pose.Clear();
        Vector3 move = Vector3.Zero;
        float turn = 0f;
        int newest = _entryCount - 1;
        for (int e = 0; e < _entryCount; e++)
        {
            ref ActiveState entry = ref _entries[e];
            _leaves.Clear();
            entry.State.Motion.Collect(_values, entry.Weight, entry.State.Speed, _leaves);
            PoseEntry(ref entry, ref move, ref turn);
            // A state fading out still fires events while it holds at least half the weight, the
            // newest one at any weight.
            if (e == newest || entry.Weight >= 0.5f)
            {
                QueueEvents(entry);
            }

            entry.Started = true;
        }

        _pose.Apply(_rig!);
        MoveRoot(move, turn, dt);
    }

    private void PoseEntry(ref ActiveState entry, ref Vector3 move, ref float turn)
    {
        IReadOnlyList<AnimationClip> clips = _graph!.Clips;
        for (int i = 0; i < _leaves.Count; i++)
        {
            int clipIndex = _leaves.Clip(i);
            AnimationClip clip = clips[clipIndex];
            bool loop = clip.IsLooping;
            float weight = _leaves.Weight(i);
            // All clips of a blend share one normalized time and so stay in phase: 0.5 is 0.6 s
            // into a 1.2 s clip and 0.4 s into a 0.8 s one.
            _pose.Add(_bindings[clipIndex], clip, clip.ClipTime(entry.Time * clip.Length, loop), loop, weight);
            if (ApplyRootMotion && clip.RootMotion is not null)
            {
                // Root motion gets the unwrapped span, so a loop's end crossed within the frame is
                // not mistaken for a jump backwards.
                clip.RootDelta(entry.PreviousTime * clip.Length, entry.Time * clip.Length, loop, out Vector3 clipMove, out float clipTurn);
                move += clipMove * weight;
                turn += clipTurn * weight;
            }
        }
    }

    private void MoveRoot(Vector3 localMove, float turnDegrees, float dt)
    {
        if (!ApplyRootMotion)
        {
            DeltaPosition = Vector3.Zero;
            return;
        }

        Transform transform = Transform;
        Vector3 worldMove = Vector3.Transform(localMove, transform.Rotation);
        var stick = new Vector3(0f, -_graph!.GroundStickSpeed * dt, 0f);
        IRootMotionReceiver? receiver = SceneObject.GetComponent<IRootMotionReceiver>();
        // The stick is only for the receiver; without one, or when it declines, the plain move is
        // applied and nothing pulls the object down.
        if (receiver is null || !receiver.TryMoveByRootMotion(worldMove + stick))
        {
            transform.Position += worldMove;
        }

        if (turnDegrees != 0f)
        {
            transform.Rotation = Quaternion.CreateFromAxisAngle(Directions.Up, turnDegrees * Mathf.Deg2Rad) * transform.Rotation;
        }

        // Holds the move asked for, without the stick, even if the receiver moved the object
        // differently.
        DeltaPosition = worldMove;
    }

    private void QueueEvents(in ActiveState entry)
    {
        // Only the heaviest clip of a blend supplies events, so blended walks do not each sound
        // their own footstep.
        int dominant = _leaves.Dominant();
        if (dominant < 0)
        {
            return;
        }

        AnimationClip clip = _graph!.Clips[_leaves.Clip(dominant)];
        ClipEvents.Collect(clip, entry.PreviousTime * clip.Length, entry.Time * clip.Length, _pendingEvents, ref _pendingCount);
    }

    private void DispatchEvents()
    {
        int count = _pendingCount;
        // The count is reset before any handler runs, so an exception in one cannot make this
        // batch fire again next frame.
        _pendingCount = 0;
        for (int i = 0; i < count; i++)
        {
            AnimationEvent animationEvent = _pendingEvents[i]!;
            _pendingEvents[i] = null;
            if (!ClipEvents.Fire(SceneObject, animationEvent))
            {
                ReportMissing(animationEvent.Operation);
            }
        }
    }

    private void ReportMissing(string operation)
    {
        _reportedEvents ??= new HashSet<string>(StringComparer.Ordinal);
        // Each operation is logged once per machine, as a looping clip would otherwise repeat the
        // line every cycle.
        if (_reportedEvents.Add(operation))
        {
            Services.Log.Write($"no operation '{operation}' on '{SceneObject.Path}' for an animation event");
        }
    }

    /// <summary>A state being played, with its normalized times this frame and last frame and its blend weight.</summary>
    private struct ActiveState
    {
        public ActiveState(GraphState state, float normalizedTime)
        {
            State = state;
            Time = normalizedTime;
            PreviousTime = normalizedTime - EntryLead;
        }

        public GraphState State;
        public float Time;
        public float PreviousTime;
        public float Weight;
        /// <summary>
        /// Share held when the current fade began; UpdateFade scales from it rather than from
        /// Weight, which would compound the fall each frame.
        /// </summary>
        public float StartWeight;
        public bool Started;
    }
}

/*
 * Keeps one playback state per clip and, each frame, blends the playing ones into a shared pose
 * buffer that is then applied to the rig. Play, CrossFade and Stop only change state fields; time
 * and weights move later, when the animation system calls Advance on a live player. Advance
 * refreshes the states, starts the opening clip once, binds the rig, adds each clip's weighted
 * pose, and fires the collected events last. States() has to run before _states or the rig binding
 * is used, because a changed clip list replaces the array and drops the binding.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Animation;

/// <summary>Plays named clips on the object's rig: play, cross-fade, wrap mode, time and speed per clip, events by name.</summary>
public sealed class ClipPlayer : Component, ILiveSetMember
{
    /// <summary>
    /// Shared by all clips of this player. Collecting stops once the buffer is full, and the next
    /// window starts at the new time, so further events passed in that frame never fire.
    /// </summary>
    private const int MaxEventsPerFrame = 8;

    private readonly PoseBuffer _pose = new();
    private readonly AnimationEvent?[] _pendingEvents = new AnimationEvent?[MaxEventsPerFrame];
    private ClipState[] _states = Array.Empty<ClipState>();
    private Rig? _rig;
    /// <summary>
    /// Set on the first Advance and never cleared, so a player that leaves the live set and returns
    /// does not start PlayOnStart again.
    /// </summary>
    private bool _autoPlayed;
    private int _pendingCount;
    private HashSet<string>? _reportedNames;

    /// <summary>The clips this player knows, found by their names.</summary>
    public List<AnimationClip> Clips { get; set; } = new();

    /// <summary>Wrap mode for clips whose state does not set one; <see cref="ClipWrap.Default"/> keeps each clip's own.</summary>
    public ClipWrap WrapMode { get; set; }

    /// <summary>Speed factor of every clip.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A clip to play when the player first runs, if nothing was started before.</summary>
    public string? PlayOnStart { get; set; }

    int ILiveSetMember.LiveSlot { get; set; } = -1;

    /// <summary>The playback state of the named clip, or null (with one log line) when the player has no such clip.</summary>
    public ClipState? this[string name] => GetState(name);

    public bool IsPlayingAny
    {
        get
        {
            foreach (ClipState state in States())
            {
                if (state.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        int existing = Clips.FindIndex(c => c.Name == clip.Name);
        if (existing >= 0)
        {
            // The new clip is a different reference, so the next States() call gives it a fresh
            // state and the old clip's playback is dropped.
            Clips[existing] = clip;
        }
        else
        {
            Clips.Add(clip);
        }
    }

    public ClipState? GetState(string name)
    {
        foreach (ClipState state in States())
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        Report(name);
        return null;
    }

    /// <summary>Plays the clip alone at full weight, from its start unless it is already playing.</summary>
    public bool Play(string name)
    {
        // GetState goes through States(), so the loop below sees the current array.
        ClipState? target = GetState(name);
        if (target is null)
        {
            return false;
        }

        foreach (ClipState state in _states)
        {
            if (state != target)
            {
                state.Halt();
            }
        }

        target.Start();
        target.Weight = 1f;
        target.TargetWeight = 1f;
        return true;
    }

    /// <summary>Fades the clip in and every other clip out over <paramref name="fadeSeconds"/>; a clip already playing keeps its time.</summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        // Zero would make the rate below a division by zero, so it becomes an immediate switch.
        if (fadeSeconds <= 0f)
        {
            return Play(name);
        }

        ClipState? target = GetState(name);
        if (target is null)
        {
            return false;
        }

        // Weight change per second: a 0.25 s fade gives 4, so a 0.05 s frame moves the weight by
        // 0.2 and a full fade takes five frames.
        float rate = 1f / fadeSeconds;
        foreach (ClipState state in _states)
        {
            if (state.IsPlaying && state != target)
            {
                state.TargetWeight = 0f;
                state.FadeRate = rate;
            }
        }

        // Weight is left alone: a halted clip rises from 0, while one that was fading out climbs
        // back from where it stands.
        target.Start();
        target.TargetWeight = 1f;
        target.FadeRate = rate;
        return true;
    }

    public void Stop()
    {
        foreach (ClipState state in States())
        {
            state.Halt();
        }
    }

    public void Stop(string name) => GetState(name)?.Halt();

    public bool IsPlaying(string name)
    {
        foreach (ClipState state in States())
        {
            if (state.Name == name)
            {
                return state.IsPlaying;
            }
        }

        return false;
    }

    protected internal override void OnBecameLive()
    {
        World.Animation.Add(this);
        ClipEvents.Prepare(SceneObject, Clips);
    }

    protected internal override void OnStoppedBeingLive() => World.Animation.Remove(this);

    internal void Advance(float dt)
    {
        ClipState[] states = States();
        if (!_autoPlayed)
        {
            _autoPlayed = true;
            if (PlayOnStart is not null && !IsPlayingAny)
            {
                Play(PlayOnStart);
            }
        }

        // Comes after States(), which clears the rig when clips change; new states have an empty
        // binding until this runs.
        EnsureBound();
        _pose.Clear();
        for (int i = 0; i < states.Length; i++)
        {
            if (states[i].IsPlaying)
            {
                AdvanceState(states[i], dt);
            }
        }

        _pose.Apply(_rig!);
        DispatchEvents();
    }

    private void AdvanceState(ClipState state, float dt)
    {
        AnimationClip clip = state.Clip;
        // The state's mode wins, then the player's, then the clip's: Default, Loop and Once in
        // that order give Loop.
        ClipWrap wrap = state.WrapMode != ClipWrap.Default ? state.WrapMode : WrapMode != ClipWrap.Default ? WrapMode : clip.WrapMode;
        float previous = state.Time;
        state.Time += dt * Speed * state.Speed;
        // Non-looping time stops at the clip's end, so modes other than Once hold the last frame
        // there.
        if (wrap != ClipWrap.Loop && state.Time >= clip.Length)
        {
            state.Time = clip.Length;
        }

        // A clip fading out fires no events. The window excludes its start, so a start of exactly
        // 0 is moved just below zero to let an event at time 0 pass.
        if (state.TargetWeight > 0f)
        {
            ClipEvents.Collect(clip, previous == 0f ? -1e-5f : previous, state.Time, _pendingEvents, ref _pendingCount);
        }

        float step = state.FadeRate * dt;
        // Min and Max stop the step at the target: 0.9 plus 0.2 towards 1 gives 1, not 1.1.
        state.Weight = state.Weight < state.TargetWeight
            ? MathF.Min(state.TargetWeight, state.Weight + step)
            : MathF.Max(state.TargetWeight, state.Weight - step);
        bool ended = wrap == ClipWrap.Once && state.Time >= clip.Length;
        // Returning here means a finished clip adds nothing to this frame's pose, though its final
        // events are already collected.
        if (ended || (state.TargetWeight <= 0f && state.Weight <= 0f))
        {
            state.Halt();
            return;
        }

        bool loop = wrap == ClipWrap.Loop;
        _pose.Add(state.Binding, clip, clip.ClipTime(state.Time, loop), loop, state.Weight);
    }

    /// <summary>The clip states, rebuilt (keeping the states of clips that stay) when the clip list changed.</summary>
    private ClipState[] States()
    {
        // Clips is a public list that can be edited directly, so it is compared by reference on
        // each call. Checking the lengths first keeps SameClips within range.
        if (_states.Length == Clips.Count && SameClips())
        {
            return _states;
        }

        var rebuilt = new ClipState[Clips.Count];
        for (int i = 0; i < rebuilt.Length; i++)
        {
            rebuilt[i] = Existing(Clips[i]) ?? new ClipState(Clips[i]);
        }

        _states = rebuilt;
        // Forces EnsureBound to compute bindings and prepare the pose buffer for the new set of
        // clips.
        _rig = null;
        return _states;
    }

    private ClipState? Existing(AnimationClip clip)
    {
        foreach (ClipState state in _states)
        {
            if (state.Clip == clip)
            {
                return state;
            }
        }

        return null;
    }

    private bool SameClips()
    {
        for (int i = 0; i < _states.Length; i++)
        {
            if (_states[i].Clip != Clips[i])
            {
                return false;
            }
        }

        return true;
    }

    private void EnsureBound()
    {
        if (_rig is not null && !_rig.IsDestroyed)
        {
            return;
        }

        _rig = SceneObject.GetComponentInChildren<Rig>(includeInactive: true) ?? SceneObject.AddComponent<Rig>();
        foreach (ClipState state in _states)
        {
            state.Binding = _rig.BindingFor(state.Clip);
        }

        _pose.Prepare(_rig, Clips);
    }

    private void DispatchEvents()
    {
        int count = _pendingCount;
        // Reset before any call, so if an operation throws, the remaining events are discarded
        // instead of firing again next frame.
        _pendingCount = 0;
        for (int i = 0; i < count; i++)
        {
            AnimationEvent animationEvent = _pendingEvents[i]!;
            _pendingEvents[i] = null;
            if (!ClipEvents.Fire(SceneObject, animationEvent))
            {
                Report(animationEvent.Operation, "operation");
            }
        }
    }

    private void Report(string name, string what = "clip")
    {
        // Clip and operation names share this set, so each name is logged once per player.
        _reportedNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedNames.Add(name))
        {
            Services.Log.Write($"no {what} '{name}' on '{SceneObject.Path}' ({nameof(ClipPlayer)})");
        }
    }
}

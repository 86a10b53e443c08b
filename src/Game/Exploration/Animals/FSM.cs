/*
 * Runs a herd animal in two loops. The FSMach routine performs one step of the current state per
 * pass, and OnFrame chooses the clip from the agent's actual movement. Search leads to Idle when
 * the timer beats a random draw, or to BackHome when the animal is too far out; BackHome ends in
 * Idle, and Idle returns to Search once its time is up. Entering Idle does not halt the agent, so
 * an animal may still be walking while its eating time runs.
 */
using System.Collections;
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;

namespace ArenaSaga.Game.Exploration.Animals;

/// <summary>A grazing animal of the herd: wanders to random spots near home, stops to eat, and walks back home when it strays too far.</summary>
/// <remarks>
/// A wander spot is the nearest walkable point to a random point around the animal; where the surface has none
/// within reach, the animal keeps the destination it had.
/// </remarks>
public sealed class FSM : Behaviour
{
    public const string RoutineName = "FSMach";
    public const string WalkClip = "walk";
    public const string EatClip = "eat";
    /// <summary>
    /// The gap between 10 and 4 keeps an animal from switching back and forth at the border: it
    /// turns home beyond 10 and keeps going until it is within 4.
    /// </summary>
    public const float StrayDistance = 10f;
    public const float HomeDistance = 4f;
    public const float WanderRadius = 10f;

    public enum State
    {
        Idle = 0,
        Search = 1,
        BackHome = 2,
        Flee = 3,
    }

    public float speed = 6f;
    /// <summary>
    /// Counts wander spots chosen since the last meal, not seconds; it starts at 1 and restarts
    /// from 0.
    /// </summary>
    private float timer = 1f;
    private double timeCheck;
    private float idlingTime = 5f;
    public float idleTimeReset = 5f;
    private readonly bool alive = true;
    private bool idling;
    public bool iamACow;
    public NavAgent? agent;
    public State state;
    public Vector3 target;
    public Vector3 homePosition;
    private ClipPlayer? _clips;

    private Rng? _random;

    /// <summary>The random numbers of the wandering; a scene may give each animal its own seeded source.</summary>
    public Rng Random
    {
        get => _random ?? Services.Rng;
        set => _random = value;
    }

    public bool Eating => idling;

    public float EatingTimeLeft => idlingTime;

    protected override void OnCreate() => homePosition = Transform.Position;

    protected override void OnFirstActivation()
    {
        agent = GetComponent<NavAgent>();
        _clips = GetComponent<ClipPlayer>();
        timeCheck = Clock.GameTime;
        state = State.Search;
        StartRoutine(RoutineName, FSMach());
        agent?.SetDestination(target);
    }

    private IEnumerator FSMach()
    {
        while (alive)
        {
            switch (state)
            {
                case State.Idle: IdleStep(); break;
                case State.Search: SearchStep(); break;
                case State.BackHome: BackHomeStep(); break;
                case State.Flee: BackHomeStep(); break;
            }

            yield return null;
        }
    }

    private float HomeOffset => Vector3.Distance(homePosition, Transform.Position);

    private void SearchStep()
    {
        if (HomeOffset > StrayDistance)
        {
            state = State.BackHome;
            idling = false;
        }

        double now = Clock.GameTime;
        // The limit is drawn afresh on each pass as a whole number from 1 to 4, so no spot is
        // chosen within the first second and one surely is once more than 4 have passed.
        if (now - timeCheck > Random.Range(1, 5))
        {
            Vector3 spot = Transform.Position + WanderRadius * Random.InsideUnitSphere;
            if (NavSurface.SamplePosition(World, spot, WanderRadius, out NavHit hit, 1))
            {
                target = hit.Position;
            }

            agent?.SetDestination(target);
            timeCheck = now;
            timer += 1f;
        }

        // The draw is 1 to 9. A timer of 1 can never beat it, while a timer of 2 does when 1 is
        // drawn, so after a meal at least two spots come first.
        if (timer > Random.Range(1, 10))
        {
            timer = 0f;
            state = State.Idle;
            idling = true;
        }
    }

    private void IdleStep()
    {
        if (!idling)
        {
            return;
        }

        if (idlingTime > 0f)
        {
            idlingTime -= Clock.FrameTime;
        }

        // Raises an overshoot to exactly 0 so the equality test below succeeds: 0.01 left minus a
        // frame of 0.02 gives -0.01, which becomes 0 and ends the meal.
        if (idlingTime < 0f)
        {
            idlingTime = 0f;
        }

        if (idlingTime == 0f)
        {
            state = State.Search;
            idling = false;
            idlingTime = idleTimeReset;
        }
    }

    private void BackHomeStep()
    {
        target = homePosition;
        agent?.SetDestination(target);
        if (HomeOffset <= HomeDistance)
        {
            idling = true;
            state = State.Idle;
        }
    }

    protected override void OnFrame()
    {
        // Holds only 2 or 0 from here on, which is why the exact comparisons below work. It
        // selects the clip and does not set the agent's pace.
        speed = agent is not null && agent.Velocity != Vector3.Zero ? 2f : 0f;
        if (_clips is null || !_clips.Enabled)
        {
            return;
        }

        if (speed == 2f)
        {
            _clips.CrossFade(WalkClip);
            if (iamACow)
            {
                ClipState? walk = _clips[WalkClip];
                if (walk is not null)
                {
                    walk.Speed = 2f;
                }
            }
        }
        else if (speed == 0f)
        {
            _clips.CrossFade(EatClip);
        }
    }
}

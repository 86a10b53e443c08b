/*
 * Drives a villager's working day as a state machine that a routine steps once per frame. The
 * usual round is Follow to walk to a workplace, DoAction for a single frame to draw the work time
 * and raise a work flag, then Idle to wait that time out and draw the next place. Talk is entered
 * from outside and hands back to DoAction once the player has gone. The states share speed, the
 * timers and the flags, and the physics step copies speed and flags to the animator.
 */
using System.Collections;
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>A villager: walks to one of its workplaces, takes the workplace's spot, works there for a random time, then picks another; talks when asked.</summary>
/// <remarks>
/// The villager walks straight ahead while turning towards its goal; it does not steer round obstacles, so the
/// scene places workplaces in sight of each other. Only other code enters <see cref="State.Talk"/>.
/// </remarks>
public sealed class NPC : Behaviour
{
    public const string RoutineName = "FSMach";
    public const string ActionLine = "ACTION!";
    public const float ArrivalDistance = 1f;
    public const float TalkLeaveDistance = 5f;
    public const float WalkingSpeed = 3f;

    public enum State
    {
        Idle = 0,
        Follow = 1,
        DoAction = 2,
        Talk = 3,
    }

    public State state;
    private CharacterController? charContrl;
    private AnimationStateMachine? animator;
    private SceneObject? Player;
    public SceneObject? occupationA;
    public SceneObject? occupationB;
    public SceneObject? occupationC;
    public SceneObject? occupationD;
    public SceneObject? occupationCurrent;
    public SceneObject? prevOccupation;
    public SceneObject[] occupationArr = Array.Empty<SceneObject>();
    private Vector3 target;
    private Vector3 moveDirection;
    private Vector3 lookDirection;
    /// <summary>
    /// Stays true for the object's life, so the loop in FSMach has no end of its own.
    /// </summary>
    private readonly bool alive = true;
    public bool idling;
    public bool talking;
    private bool doingActionA;
    private bool doingActionB;
    private bool doingActionC;
    private bool doingActionD;
    public float gravity = 10f;
    public float speed = 6f;
    /// <summary>
    /// Seconds of work left; DoAction overwrites it with a fresh draw, and Idle counts it down.
    /// </summary>
    public float idlingTime = 3f;
    public float idleTimeReset = 3f;
    public float timeForWorkMin;
    public float timeForWorkMax;

    private Rng? _random;

    /// <summary>The random numbers of the draws; a scene may give each villager its own seeded source.</summary>
    public Rng Random
    {
        get => _random ?? Services.Rng;
        set => _random = value;
    }

    /// <summary>The four work flags, A to D, as the animation reads them.</summary>
    public (bool A, bool B, bool C, bool D) Actions => (doingActionA, doingActionB, doingActionC, doingActionD);

    public bool RootMotion => animator?.ApplyRootMotion ?? false;

    /// <summary>
    /// Sets the first goal and state before the routine starts, because its steps read both.
    /// Workplace C must be assigned by then, or Follow has nowhere to go.
    /// </summary>
    protected override void OnFirstActivation()
    {
        occupationCurrent = occupationC;
        animator = GetComponent<AnimationStateMachine>();
        charContrl = GetComponent<CharacterController>();
        Player = World.FindWithTag(ExplorationTags.Player);
        state = State.Follow;
        StartRoutine(RoutineName, FSMach());
    }

    private IEnumerator FSMach()
    {
        while (alive)
        {
            switch (state)
            {
                case State.Idle: Idle(); break;
                case State.Follow: Follow(); break;
                case State.DoAction: DoAction(); break;
                case State.Talk: Talk(); break;
            }

            // One state runs per frame, so a state set during a step takes effect on the next
            // frame.
            yield return null;
        }
    }

    private float FrameTime => Clock.FrameTime;

    private void Idle()
    {
        speed = 0f;
        idling = true;
        if (idlingTime > 0f)
        {
            idlingTime -= FrameTime;
        }

        // The wait ends in the frame that crosses zero: 0.01 left minus a 0.016 frame gives
        // -0.006, which is set to 0 and falls through to the draw. An exact 0 passes both tests
        // and goes on too.
        if (idlingTime < 0f)
        {
            idlingTime = 0f;
        }
        else if (idlingTime > 0f)
        {
            return;
        }

        // Flags C and D are left for Follow to clear, so they stay raised while repeated draws
        // keep the villager here.
        doingActionA = false;
        doingActionB = false;
        if (occupationArr.Length == 0)
        {
            // Nowhere to go: the villager stays where it is, idle.
            return;
        }

        occupationCurrent = occupationArr[Random.Range(0, occupationArr.Length)];
        SetRootMotion(false);
        // Drawing the workplace just used leaves the state and the zero timer alone, so the next
        // frame draws again until a different one comes up.
        if (occupationCurrent != prevOccupation)
        {
            state = State.Follow;
            // Must be cleared before Follow runs, since Moving does nothing while idling is set.
            idling = false;
            idlingTime = idleTimeReset;
        }
    }

    private void Follow()
    {
        doingActionA = doingActionB = doingActionC = doingActionD = false;
        if (occupationCurrent is null)
        {
            return;
        }

        target = occupationCurrent.Transform.Position;
        Moving();
        if (Vector3.Distance(Transform.Position, occupationCurrent.Transform.Position) >= ArrivalDistance)
        {
            // Set after the move, so it counts from the next frame: coming from Idle, the first
            // Follow frame still moves at speed 0.
            speed = WalkingSpeed;
        }
        else
        {
            speed = 0f;
            // Snaps the last stretch, under 1 unit, so the villager stands exactly on the spot and
            // faces the way the workplace does.
            Transform.SetPositionAndRotation(occupationCurrent.Transform.Position, occupationCurrent.Transform.Rotation);
            state = State.DoAction;
        }
    }

    private void Moving()
    {
        if (idling)
        {
            return;
        }

        float dt = FrameTime;
        // Starts afresh from the facing each frame, so the downward pull does not build up from
        // one frame to the next.
        moveDirection = Transform.Forward;
        moveDirection.Y -= 10f * gravity * dt;
        charContrl?.Move(moveDirection * speed * dt);
        TurnTowards(target);
    }

    private void TurnTowards(Vector3 point)
    {
        Vector3 position = Transform.Position;
        // Height is dropped so the villager turns without tilting, and the length test skips a
        // goal directly above, below or at its position, which gives no direction.
        lookDirection = new Vector3(point.X - position.X, 0f, point.Z - position.Z);
        if (lookDirection.LengthSquared() > 1e-8f)
        {
            // Turns by a share of the remaining angle, about 5 percent per frame at 60 frames a
            // second, so the turn slows as it closes in.
            Transform.Rotation = Mathf.Slerp(Transform.Rotation, Mathf.LookRotation(lookDirection), 3f * FrameTime);
        }
    }

    private void DoAction()
    {
        Services.Log.Write(ActionLine);
        float workTime = Random.Range(timeForWorkMin, timeForWorkMax);
        idlingTime = workTime;
        idleTimeReset = workTime;
        prevOccupation = occupationCurrent;
        if (occupationCurrent is null)
        {
            return;
        }

        // The four tests are separate, so one object assigned to two slots raises both flags.
        if (occupationCurrent == occupationA)
        {
            state = State.Idle;
            doingActionA = true;
        }

        if (occupationCurrent == occupationB)
        {
            doingActionB = true;
            // Only work at B uses root motion; Idle switches it off when the work time is over.
            SetRootMotion(true);
            state = State.Idle;
        }

        if (occupationCurrent == occupationC)
        {
            state = State.Idle;
            doingActionC = true;
        }

        if (occupationCurrent == occupationD)
        {
            state = State.Idle;
            doingActionD = true;
        }
    }

    private void Talk()
    {
        if (Player is null)
        {
            return;
        }

        target = Player.Transform.Position;
        TurnTowards(target);
        // Fires the trigger only on the first frame of a talk, because talking is raised just
        // below.
        if (!talking)
        {
            animator?.SetTrigger(VillagerGraph.Talk);
        }

        talking = true;
        if (Vector3.Distance(Transform.Position, target) > TalkLeaveDistance)
        {
            // Going through DoAction draws a new work time and raises the flag of the current
            // workplace again.
            state = State.DoAction;
            idling = false;
            talking = false;
        }
    }

    private void SetRootMotion(bool on)
    {
        if (animator is not null)
        {
            animator.ApplyRootMotion = on;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (animator is null)
        {
            return;
        }

        animator.SetFloat(VillagerGraph.MovingSpeed, speed);
        animator.SetBool(VillagerGraph.ActionA, doingActionA);
        animator.SetBool(VillagerGraph.ActionB, doingActionB);
        animator.SetBool(VillagerGraph.ActionC, doingActionC);
        animator.SetBool(VillagerGraph.ActionD, doingActionD);
        animator.SetBool(VillagerGraph.Talk, talking);
    }
}

using System.Collections;
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Game.Exploration.Animation;

namespace ArenaSaga.Game.Exploration.Animals;

/// <summary>The player's dog: waits until called, then follows the player, trotting or running by distance, and gives up when left too far behind.</summary>
/// <remarks>The dog heads for where the player stood a frame before; a dog left behind finishes that walk and waits to be called again.</remarks>
public sealed class DogControl : Behaviour, IDogCompanion
{
    public const string RoutineName = "FSMach";
    public const float TrotDistance = 5f;
    public const float RunDistance = 10f;
    public const float GiveUpDistance = 20f;

    public enum State
    {
        Idle = 0,
        Follow = 1,
    }

    public NavAgent? agent;
    public State state;
    private AnimationStateMachine? animator;
    private SceneObject? Player;
    private Vector3 target;
    private readonly bool alive = true;
    public float speed = 6f;

    /// <summary>True while the dog waits; the player clears it to call the dog.</summary>
    public bool idling { get; set; }

    protected override void OnFirstActivation()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<AnimationStateMachine>();
        Player = World.FindWithTag(ExplorationTags.Player);

        // The first pass runs in Follow before any player was seen: it heads for where the dog already stands, so a dog never called never moves.
        target = Transform.Position;
        state = State.Follow;
        StartRoutine(RoutineName, FSMach());
        idling = true;
        state = State.Idle;
    }

    private IEnumerator FSMach()
    {
        while (alive)
        {
            if (state == State.Follow)
            {
                FollowStep();
            }
            else if (state == State.Idle)
            {
                IdleStep();
            }

            yield return null;
        }
    }

    private void IdleStep()
    {
        speed = agent is not null && agent.Velocity != Vector3.Zero ? 3f : 0f;
        if (!idling)
        {
            state = State.Follow;
        }

        idling = true;
    }

    private void FollowStep()
    {
        agent?.SetDestination(target);
        if (Player is null)
        {
            return;
        }

        target = Player.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        if (distance >= TrotDistance)
        {
            speed = 3f;
            SetAgentSpeed(3f);
        }
        else
        {
            speed = 0f;
        }

        if (distance > RunDistance)
        {
            speed = 6f;
            SetAgentSpeed(6f);
        }

        if (distance > GiveUpDistance)
        {
            state = State.Idle;
        }
    }

    private void SetAgentSpeed(float value)
    {
        if (agent is not null)
        {
            agent.Speed = value;
        }
    }

    protected override void OnPhysicsStep() => animator?.SetFloat(DogGraph.Speed, speed);
}

/*
 * Drives one monster through a state machine that runs as a routine: each pass calls the step for
 * the current state, which sets the target and gait and may choose the next state. The physics
 * step runs beside it, copying gait, attack and flags to the animation and checking health. Other
 * code steers it too: EnemySences raises the sight flag, HitDetector lowers health and can force
 * an attack, and animation events end the roar, deal damage and play footsteps. Initialise looks
 * up the components before it starts the routine.
 */
using System.Collections;
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration.Enemies;

/// <summary>An outskirts monster: patrols its waypoints, roars when it sees the player, chases and strikes, rests at its cave, feeds on a fallen player, and drops as a ragdoll when its health runs out.</summary>
/// <remarks>
/// Activation and first activation each start the state routine "FSMach", so a freshly placed enemy runs two
/// instances and every state step (and every countdown) runs twice per frame; a later reactivation starts one.
/// </remarks>
public sealed class Enemy : Behaviour
{
    public const string RoutineName = "FSMach";
    public const float SightGiveUpDistance = 30f;
    public const float AttackReach = 2.5f;
    public const float DamageReach = 1.7f;
    public const float WaypointReach = 1.5f;
    public const float FatigueLimit = 20f;

    public enum State
    {
        Idle = 0,
        Patrol = 1,
        Attack = 2,
        Aggro = 3,
        Feed = 4,
        Rest = 5,
    }

    private NavAgent? agent;
    public Collider[] ragDallColliders = Array.Empty<Collider>();
    public List<RigidBody> rigidBodies = new();
    public AudioClip[] aggroSound = Array.Empty<AudioClip>();
    public AudioClip[] hitSound = Array.Empty<AudioClip>();
    public AudioClip[] m_FootstepSoundsGround = Array.Empty<AudioClip>();
    private AudioSource? m_AudioSource;
    public Transform[] waypoint = Array.Empty<Transform>();
    public Transform? restPoint;
    public AudioClip? feedingSound;
    private float attackTime = 1f;
    private readonly float attackTimeReset = 1f;
    public float health = 100f;
    public float idlingTime = 3f;
    public float idleTimeReset = 3f;
    /// <summary>
    /// Gait for the animation, kept apart from the agent's own speed: a patrol pairs gait 1 with
    /// agent speed 0.1, a chase gait 2 with speed 1.
    /// </summary>
    private int speed = 6;
    private int attackID;
    public int currentWaypoint;
    private float timer = 1f;
    private double timeCheck;
    public float fatigue;
    private bool resting;
    public bool canRest;
    public bool feeding;
    public bool aggro;
    public bool alive = true;
    /// <summary>
    /// Copied to the agent's IsStopped on each physics step, and it also blocks new destinations in
    /// Moving, so a state that should walk must clear it.
    /// </summary>
    public bool idling;
    public EnemySences? mySences;
    private AudioSource? source;
    public LocomotionPlayer? playerScript;
    public State state;
    private AnimationStateMachine? _animator;
    private SceneObject? Player;
    private Vector3 target;
    private Vector3 moveDirection;
    private Vector3 lookDirection;

    /// <summary>The gait written to the animation: 0 stand, 1 walk, 2 run.</summary>
    public int Gait => speed;

    /// <summary>Which attack plays, 1 or 2 (0 before the first choice).</summary>
    public int AttackChoice => attackID;

    public bool IsResting => resting;

    public Vector3 Target => target;

    private Rng? _random;

    /// <summary>The random numbers of the state steps; a scene may give each enemy its own seeded source.</summary>
    public Rng Random
    {
        get => _random ?? Services.Rng;
        set => _random = value;
    }

    protected override void OnActivate() => Initialise();

    protected override void OnFirstActivation()
    {
        Initialise();
        m_AudioSource = GetComponent<AudioSource>();
    }

    /// <summary>
    /// Puts the state back to Patrol on every activation, while health, fatigue, the timers and
    /// alive keep their values. If alive is already false, the new routine ends at its first check.
    /// </summary>
    private void Initialise()
    {
        _animator = GetComponent<AnimationStateMachine>();
        mySences = GetComponent<EnemySences>();
        source = GetComponent<AudioSource>();
        agent = GetComponent<NavAgent>();
        Player = World.FindWithTag(ExplorationTags.Player);
        playerScript = Player?.GetComponent<LocomotionPlayer>();
        rigidBodies.Clear();
        SceneObject.GetComponentsInChildren(rigidBodies, includeInactive: true);
        state = State.Patrol;
        StartRoutine(RoutineName, FSMach());
    }

    private IEnumerator FSMach()
    {
        while (alive)
        {
            switch (state)
            {
                case State.Idle: Idle(); break;
                case State.Patrol: Patrol(); break;
                case State.Attack: Attack(); break;
                case State.Aggro: Aggro(); break;
                case State.Feed: Feed(); break;
                case State.Rest: Rest(); break;
            }

            yield return null;
        }
    }

    private float FrameTime => Clock.FrameTime;

    private void Moving()
    {
        if (!idling)
        {
            agent?.SetDestination(target);
        }
    }

    /// <summary>
    /// Ignores height, so the enemy does not tilt towards a higher or lower point, and skips a
    /// point straight above or below, which gives no direction to look in.
    /// </summary>
    private void TurnTowards(Vector3 point, float fraction)
    {
        Vector3 position = Transform.Position;
        lookDirection = new Vector3(point.X - position.X, 0f, point.Z - position.Z);
        if (lookDirection.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Mathf.Slerp(Transform.Rotation, Mathf.LookRotation(lookDirection), fraction);
        }
    }

    private void SetAgentSpeed(float value)
    {
        if (agent is not null)
        {
            agent.Speed = value;
        }
    }

    /// <summary>
    /// Without a player the distance is infinite, so the reach tests fail and the give-up test in
    /// Attack passes, sending the enemy to Idle.
    /// </summary>
    private float DistanceToPlayer => Player is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, Player.Transform.Position);

    private void Patrol()
    {
        Moving();
        speed = 1;
        SetAgentSpeed(0.1f);
        if (mySences is not null && mySences.playerInSight)
        {
            BeginAggro();
        }

        // Running past the last waypoint spends one step on the wrap to 0, and the next step picks
        // a target again. With no waypoints this branch runs on each step and the target stays as
        // it was.
        if (currentWaypoint >= waypoint.Length)
        {
            currentWaypoint = 0;
        }
        else
        {
            target = waypoint[currentWaypoint].Position;
            moveDirection = target - Transform.Position;
            if (moveDirection.Length() < WaypointReach)
            {
                currentWaypoint++;
            }
        }

        double now = Clock.GameTime;
        // A new threshold of 5 to 9 seconds is drawn on each step, so a tick can come as soon as 5
        // seconds have passed and must come once 9 have.
        if (now - timeCheck > Random.Range(5, 10))
        {
            timeCheck = now;
            timer += 1f;
        }

        // This compares ticks, not seconds. Counting from 0, the sixth tick is the first that can
        // beat a draw (6 > 5), and the tenth beats even the highest (10 > 9).
        if (timer > Random.Range(5, 10))
        {
            timer = 0f;
            state = State.Idle;
        }

        GrowTired();
    }

    private void Idle()
    {
        idling = true;
        speed = 0;
        if (idlingTime > 0f)
        {
            idlingTime -= FrameTime;
        }

        if (mySences is not null && mySences.playerInSight)
        {
            BeginAggro();
        }

        // Subtracting frame times seldom lands on zero exactly, so an overshoot such as -0.01 is
        // set to 0 for the equality test below to succeed.
        if (idlingTime < 0f)
        {
            idlingTime = 0f;
        }

        if (idlingTime == 0f)
        {
            state = State.Patrol;
            idling = false;
            int drawn = Random.Range(5, 10);
            idlingTime = drawn;
            idleTimeReset = drawn;
            speed = 1;
        }

        GrowTired();
    }

    private void BeginAggro()
    {
        state = State.Aggro;
        idling = false;
        PlayRandom(aggroSound);
    }

    /// <summary>
    /// Called from Patrol and Idle only, so chasing and feeding add no fatigue. Frame times add up
    /// to the limit of 20, then the rest point becomes the target that Rest walks to.
    /// </summary>
    private void GrowTired()
    {
        if (!canRest)
        {
            return;
        }

        fatigue += FrameTime;
        if (fatigue >= FatigueLimit)
        {
            idling = false;
            if (restPoint is not null)
            {
                target = restPoint.Position;
            }

            state = State.Rest;
        }
    }

    private void Attack()
    {
        speed = 2;
        idling = false;
        SetAgentSpeed(1f);
        if (Player is not null)
        {
            target = Player.Transform.Position;
        }

        Moving();
        float distance = DistanceToPlayer;
        if (distance >= AttackReach)
        {
            speed = 2;
            SetAgentSpeed(1f);
        }
        else
        {
            speed = 0;
            SetAgentSpeed(0f);
            TurnTowards(target, 10f * FrameTime);
            CountDownToNextAttack();
        }

        if (distance > SightGiveUpDistance)
        {
            state = State.Idle;
        }

        // Checked after the give-up test, so a dead player leads to Feed even from beyond 30
        // units.
        if (playerScript is not null && !playerScript.alive)
        {
            state = State.Feed;
        }
    }

    private void CountDownToNextAttack()
    {
        if (attackTime > 0f)
        {
            attackTime -= FrameTime;
        }

        if (attackTime < 0f)
        {
            attackTime = 0f;
        }

        // Each time the countdown runs out an attack number is drawn again, 1 or 2 since the upper
        // bound is excluded, and OnPhysicsStep passes it to the animation. The same number may
        // come twice running.
        if (attackTime == 0f)
        {
            attackTime = attackTimeReset;
            attackID = Random.Range(1, 3);
        }
    }

    /// <summary>
    /// Holds the enemy still for the roar and does not leave the state by itself: SwitchToAttack
    /// does that, or a body hit through HitDetector.
    /// </summary>
    private void Aggro()
    {
        idling = true;
        speed = 0;
        aggro = true;
    }

    /// <summary>Animation event at the end of the roar.</summary>
    public void SwitchToAttack()
    {
        state = State.Attack;
        aggro = false;
    }

    private void Feed()
    {
        speed = 1;
        idling = false;
        if (Player is not null)
        {
            target = Player.Transform.Position;
        }

        if (DistanceToPlayer < 1f)
        {
            speed = 0;
            TurnTowards(target, 3f * FrameTime);
            if (!feeding)
            {
                _animator?.SetTrigger(EnemyGraph.Feed);
            }

            feeding = true;
            if (source is not null)
            {
                source.Clip = feedingSound;
                source.Play();
            }
        }
    }

    private void Rest()
    {
        Moving();
        speed = 1;
        if (Vector3.Distance(Transform.Position, target) <= 2f)
        {
            resting = true;
            SetAgentSpeed(0f);
        }

        // Fatigue falls during the walk as well as at the rest point, so a long walk uses up part
        // of the rest.
        fatigue -= FrameTime;
        if (fatigue <= 0f)
        {
            SetAgentSpeed(0.1f);
            state = State.Patrol;
            resting = false;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (agent is not null)
        {
            agent.IsStopped = idling;
        }

        // Health is compared here rather than where it is lowered, so a hit takes effect at the
        // next physics step. Die is called again on each step while health stays at or below 0, so
        // whatever it does must bear repeating.
        if (health <= 0f)
        {
            alive = false;
            Die();
        }

        if (_animator is not null && _animator.Enabled)
        {
            _animator.SetInteger(EnemyGraph.Speed, speed);
            _animator.SetBool(EnemyGraph.Aggressive, aggro);
            _animator.SetInteger(EnemyGraph.AttackId, attackID);
            if (canRest)
            {
                _animator.SetBool(EnemyGraph.Resting, resting);
            }
        }
    }

    /// <summary>Turns the enemy into a ragdoll: the agent and the animation stop, the limbs' colliders switch on and every body falls under physics.</summary>
    public void Die()
    {
        agent?.Stop();
        // HitDetector can call Die directly with health left, so alive is cleared here too. The
        // state loop ends on this flag, and RagdollLinks waits for it before holding the joints.
        alive = false;
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }

        foreach (Collider limb in ragDallColliders)
        {
            limb.Enabled = true;
        }

        foreach (RigidBody body in rigidBodies)
        {
            body.IsKinematic = false;
        }
    }

    /// <summary>A pain sound; called by the hit zones.</summary>
    public void EnemySounds() => PlayRandom(hitSound);

    /// <summary>Animation event at the moment an attack connects: hurts the player only within reach.</summary>
    public void ApplyDamage(float dmg)
    {
        // The reach of 1.7 is shorter than the 2.5 at which attacks start, so a player 2 units
        // away is swung at but not hurt.
        if (playerScript is not null && DistanceToPlayer < DamageReach)
        {
            playerScript.health -= dmg;
        }
    }

    /// <summary>Animation event at each step of the gaits.</summary>
    public void footStep()
    {
        if (m_AudioSource is not null && m_FootstepSoundsGround.Length > 0)
        {
            m_AudioSource.PlayOneShot(m_FootstepSoundsGround[Random.Range(0, m_FootstepSoundsGround.Length)]);
        }
    }

    /// <summary>
    /// Roars and pain sounds share this source with feeding, and each sets its Clip anew.
    /// </summary>
    private void PlayRandom(AudioClip[] clips)
    {
        if (source is null || clips.Length == 0)
        {
            return;
        }

        source.Clip = clips[Random.Range(0, clips.Length)];
        source.Play();
    }
}

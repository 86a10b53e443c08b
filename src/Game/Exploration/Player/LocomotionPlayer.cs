using System.Collections;
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Exploration;

/// <summary>The explorer: turns with the camera, walks by its animations' root motion, vaults walls, uses doors, rides the horse and swims.</summary>
/// <remarks>
/// A dismount asked for while a mount is still under way cancels that mount, and a mount started while a dismount is
/// pending cancels the dismount, so the two routines never both land. A rider already mounting or seated is not
/// mounted again by a probe that meets the horse under it.
/// </remarks>
public sealed class LocomotionPlayer : Behaviour
{
    public const string PlayerTag = "Player";
    public const string WallTag = "wall";
    public const string HorseName = "horse";
    public const string MountPointName = "horseMountPoint";
    public const string DogName = "dog";
    public const string DoorwayTag = "doorway";
    public const string WaterTag = "underWater";

    /// <summary>Bus event raised after each door use.</summary>
    public const string DoorUsedEvent = "doorUsed";

    private const float MountSeconds = 1.6f;
    private const float SwimCeiling = 8.0f;

    /// <summary>Seconds a press of a movement key drives at least <see cref="StepDrive"/>, so a tap takes a visible step.</summary>
    public const float StepSeconds = 0.35f;

    /// <summary>The least "Speed"/"Strafe" a fresh press gives during its first <see cref="StepSeconds"/>.</summary>
    public const float StepDrive = 0.8f;

    public SceneObject? currentHorse;
    public SceneObject? currentDoor;
    public bool atDoor;
    private Transform? mountPoint;
    private Vector3 moveDirection = Vector3.Zero;
    private AnimationStateMachine? _animator;
    private CharacterController? _charCtrl;
    public AudioClip[] m_FootstepSoundsGround = Array.Empty<AudioClip>();
    public AudioClip[] m_FootstepSoundsWater = Array.Empty<AudioClip>();
    public AudioClip? landingSound;
    private AudioSource? m_AudioSource;
    private bool _getOnHorse;
    private bool _jumpOverObstcle;
    public bool swimming;
    public bool _run;
    public bool ridingHorse;
    public bool canRotate = true;
    public bool holding;
    public bool alive = true;
    public bool waterWalk;
    public float _speed;
    public float _strafe;
    public float gravity;
    public float health;
    private float _mouseX;
    private float _stepLeft;
    private Vector2 _stepDirection;
    public int tapCount;

    /// <summary>Drives "JumpOverObstcle": set by a jump press while facing a wall.</summary>
    public bool JumpOverObstacle => _jumpOverObstcle;

    /// <summary>Drives "OnHorse": true from a mount's start to a dismount's start.</summary>
    public bool GettingOnHorse => _getOnHorse;

    /// <summary>Whether the last probe met the horse straight ahead within reach.</summary>
    public bool HorseAhead { get; private set; }

    /// <summary>Whether the last probe met the dog straight ahead within reach.</summary>
    public bool DogAhead { get; private set; }

    /// <summary>The rider is seated on the horse's back bone (the mount has landed and no dismount has begun).</summary>
    public bool Seated { get; private set; }

    protected override void OnFirstActivation()
    {
        _animator = GetComponent<AnimationStateMachine>();
        _charCtrl = GetComponent<CharacterController>();
        m_AudioSource = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        ReadInput();
        Face();
        if (Input.WentDown(Key.E) && !UseDoor())
        {
            return;
        }

        Probe();
        if (ridingHorse && Input.IsHeld(Key.F))
        {
            StartDismount();
        }

        if (swimming)
        {
            Swim();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_animator is null)
        {
            return;
        }

        _animator.SetFloat("mouseX", _mouseX, 0.3f, GameClock.PhysicsStep);
        _animator.SetFloat("Speed", _speed);
        _animator.SetFloat("Strafe", _strafe);
        _animator.SetBool("Run", _run);
        _animator.SetBool("JumpOverObstcle", _jumpOverObstcle);
        _animator.SetBool("OnHorse", _getOnHorse);
        _animator.SetBool("holding", holding);
        _animator.SetInteger("SwingCount", tapCount);
        _animator.SetBool("swimming", swimming);
    }

    public override void OnTriggerEntry(Component other)
    {
        if (other.Tag == DoorwayTag)
        {
            atDoor = true;
            currentDoor = other.SceneObject;
        }

        if (other.Tag == WaterTag)
        {
            swimming = true;
            SetRootMotion(false);
        }
    }

    public override void OnTriggerExit(Component other)
    {
        if (other.Tag == DoorwayTag)
        {
            currentDoor = null;
            atDoor = false;
        }

        if (other.Tag == WaterTag)
        {
            swimming = false;
            SetRootMotion(true);
        }
    }

    /// <summary>Animation event: a foot lands.</summary>
    public void footStep()
    {
        if (ridingHorse)
        {
            return;
        }

        AudioClip[] clips = waterWalk ? m_FootstepSoundsWater : m_FootstepSoundsGround;
        if (clips.Length == 0 || m_AudioSource is null)
        {
            return;
        }

        m_AudioSource.Clip = clips[Services.Rng.Range(0, clips.Length)];
        m_AudioSource.Play();
    }

    /// <summary>Animation event: the feet touch down after a vault or a dismount.</summary>
    public void landing()
    {
        if (m_AudioSource is null)
        {
            return;
        }

        m_AudioSource.Clip = landingSound;
        m_AudioSource.Play();
    }

    private void ReadInput()
    {
        _mouseX = Input.GetAxis("Mouse X");
        _speed = Input.GetAxis("Vertical");
        _strafe = Input.GetAxis("Horizontal");
        _run = Input.IsHeld(Key.LeftShift);
        TakeAStepOnAPress();
    }

    /// <summary>The keys' axes ease in, so a quick tap alone would hardly move the explorer: a fresh press drives a short step at least.</summary>
    private void TakeAStepOnAPress()
    {
        Vector2 pressed = new(Pressed(Key.D, Key.Right) - Pressed(Key.A, Key.Left), Pressed(Key.W, Key.Up) - Pressed(Key.S, Key.Down));
        if (pressed != Vector2.Zero)
        {
            _stepDirection = pressed;
            _stepLeft = StepSeconds;
        }

        if (_stepLeft <= 0f)
        {
            return;
        }

        _stepLeft -= Clock.FrameTime;
        _speed = AtLeast(_speed, _stepDirection.Y);
        _strafe = AtLeast(_strafe, _stepDirection.X);
    }

    private float Pressed(Key primary, Key secondary) => Input.WentDown(primary) || Input.WentDown(secondary) ? 1f : 0f;

    private static float AtLeast(float axis, float direction) =>
        direction == 0f || (MathF.Abs(axis) >= StepDrive && MathF.Sign(axis) == MathF.Sign(direction)) ? axis : direction * StepDrive;

    private void Face()
    {
        Camera? camera = Camera.Main(World);
        if (!canRotate || camera is null)
        {
            return;
        }

        Quaternion target = Mathf.LookRotation(camera.Transform.Forward, Directions.Up);
        Quaternion turned = Mathf.Slerp(Transform.Rotation, target, 4f * Clock.FrameTime);
        Transform.Rotation = Mathf.FromEuler(0f, Mathf.Yaw(turned), 0f);
    }

    /// <summary>Goes through the door the player stands in; false when there is none, which ends this frame's work.</summary>
    private bool UseDoor()
    {
        if (!atDoor || currentDoor is null)
        {
            return false;
        }

        DoorControl? door = currentDoor.GetComponent<DoorControl>();
        if (door?.teleportTo is { } destination)
        {
            Teleport(destination.Position, destination.Rotation);
            World.Rendering.Settings.AmbientIntensity = door.AmbIntens;
            World.Rendering.Settings.ReflectionIntensity = door.ReflIntens;
        }

        currentDoor = null;
        EventManager.Notify(DoorUsedEvent);
        return true;
    }

    private void Probe()
    {
        Vector3 origin = Transform.Position + Directions.Up * 1.0f;
        HorseAhead = false;
        DogAhead = false;
        if (!World.Physics.Raycast(origin, Transform.Forward, out RaycastHit hit, 3.0f, ExplorationLayers.ProbeMask))
        {
            return;
        }

        SceneObject hitObject = hit.SceneObject;
        if (hit.Distance <= 1.0f && hitObject.Tag == WallTag)
        {
            _jumpOverObstcle = Input.GetButtonDown("Jump") && !_jumpOverObstcle;
        }

        if (hitObject.Name == HorseName)
        {
            currentHorse = hitObject;
            HorseAhead = true;
            mountPoint = hitObject.Transform.Find(MountPointName);
            if (Input.IsHeld(Key.E) && !ridingHorse)
            {
                StartMount();
            }
        }

        if (hitObject.Name == DogName)
        {
            DogAhead = true;
            if (Input.IsHeld(Key.E))
            {
                CallDog(hitObject);
            }
        }
    }

    private static void CallDog(SceneObject dog)
    {
        IDogCompanion? companion = dog.GetComponent<IDogCompanion>();
        if (companion is not null)
        {
            companion.idling = false;
        }

        dog.GetComponent<AnimalSounds>()?.PlaySound();
    }

    private void StartMount()
    {
        if (mountPoint is null)
        {
            return;
        }

        StopRoutine(nameof(getOffHorse));
        Teleport(mountPoint.Position, mountPoint.Rotation);
        ridingHorse = true;
        TurnOffCollider();
        StartRoutine(nameof(getOnHorse), getOnHorse());
        _getOnHorse = true;
    }

    private IEnumerator getOnHorse()
    {
        yield return Wait.Seconds(MountSeconds);
        SetRootMotion(false);
        HorseControl? horse = currentHorse?.GetComponent<HorseControl>();
        if (horse is null)
        {
            yield break;
        }

        horse.canControll = true;
        if (horse.backBone is { } back)
        {
            Transform.SetParent(back.Transform);
            Transform.Position = back.Transform.Position + Directions.Up * 0.1f;
        }

        if (horse.horseSaddle is { } saddle)
        {
            Transform.Rotation = saddle.Transform.Rotation;
        }

        Seated = true;
    }

    private void StartDismount()
    {
        StopRoutine(nameof(getOnHorse));
        ridingHorse = false;
        _getOnHorse = false;
        Seated = false;
        SetRootMotion(true);
        HorseControl? horse = currentHorse?.GetComponent<HorseControl>();
        if (horse is not null)
        {
            horse.canControll = false;
        }

        Transform.SetParent(null);
        StartRoutine(nameof(getOffHorse), getOffHorse());
    }

    private IEnumerator getOffHorse()
    {
        yield return Wait.Seconds(MountSeconds);
        if (mountPoint is not null)
        {
            float t = Mathf.Clamp01(10f * Clock.FrameTime);
            Transform.Position = Mathf.Slerp(Transform.Position, mountPoint.Position, t);
            Transform.Rotation = Mathf.Slerp(Transform.Rotation, mountPoint.Rotation, t);
        }

        TurnOnCollider();
    }

    private void Swim()
    {
        float dt = Clock.FrameTime;
        if (Input.GetButton("Jump"))
        {
            _charCtrl?.Move(Directions.Up * (gravity * 0.5f) * dt);
            Vector3 p = Transform.Position;
            if (p.Y >= SwimCeiling)
            {
                Transform.Position = new Vector3(p.X, SwimCeiling, p.Z);
            }
        }

        moveDirection = Transform.TransformDirection(new Vector3(0f, -20f * gravity * dt, 2f * Input.GetAxis("Vertical")));
        _charCtrl?.Move(moveDirection * dt);
    }

    /// <summary>Animation event at the start of a vault; also the start of a mount.</summary>
    private void TurnOffCollider()
    {
        if (_charCtrl is not null)
        {
            _charCtrl.Enabled = false;
        }

        canRotate = false;
    }

    /// <summary>Animation event at the end of a vault; also the end of a dismount.</summary>
    private void TurnOnCollider()
    {
        if (_charCtrl is not null)
        {
            _charCtrl.Enabled = true;
        }

        canRotate = true;
        _jumpOverObstcle = false;
    }

    private void Teleport(Vector3 position, Quaternion rotation) => Transform.SetPositionAndRotation(position, rotation);

    private void SetRootMotion(bool on)
    {
        if (_animator is not null)
        {
            _animator.ApplyRootMotion = on;
        }
    }
}

using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration;

/// <summary>A rideable horse: under a rider it walks or runs forward, backs at half speed and turns on the spot; alone it stands.</summary>
/// <remarks>The fall velocity is reset while the controller stands on ground, so it cannot grow without bound.</remarks>
public sealed class HorseControl : Behaviour
{
    private AnimationStateMachine? _animator;
    private CharacterController? _charCtrl;
    private Vector3 moveDirection = Vector3.Zero;
    private bool _run;
    public bool canControll;
    private float _speed;
    private float _strafe;
    private float _walkSpeed = 2f;
    private readonly float rotationSpeed = 60f;
    private readonly float gravity = 10f;
    private readonly float speed = 6f;
    public SceneObject? backBone;
    public SceneObject? horseSaddle;

    /// <summary>Forward speed, units per second, of the next controlled frame.</summary>
    public float WalkSpeed => _walkSpeed;

    /// <summary>The vertical fall velocity before the speed multiplier.</summary>
    public float FallVelocity => moveDirection.Y;

    public float RotationSpeed => rotationSpeed;

    protected override void OnFirstActivation()
    {
        _animator = GetComponent<AnimationStateMachine>();
        _charCtrl = GetComponent<CharacterController>();
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        if (canControll)
        {
            Steer(dt);
        }
        else
        {
            _speed = 0f;
            _strafe = 0f;
        }

        if (_charCtrl is null)
        {
            return;
        }

        _charCtrl.Move(moveDirection * speed * dt);
        moveDirection.Y = _charCtrl.IsGrounded ? 0f : moveDirection.Y - gravity * dt;
    }

    protected override void OnPhysicsStep()
    {
        if (_animator is null)
        {
            return;
        }

        _animator.SetFloat("Speed", _speed);
        _animator.SetFloat("Strafe", _strafe);
        _animator.SetBool("Running", _run);
    }

    private void Steer(float dt)
    {
        _run = Input.IsHeld(Key.LeftShift);
        float vertical = Input.GetAxis("Vertical");
        float horizontal = Input.GetAxis("Horizontal");
        _speed = vertical;
        _strafe = horizontal;
        if (vertical > 0f)
        {
            _charCtrl?.Move(Transform.Forward * _walkSpeed * dt);
        }

        if (vertical < 0f)
        {
            _charCtrl?.Move(Transform.Forward * -0.5f * _walkSpeed * dt);
        }

        if (horizontal != 0f)
        {
            Transform.RotateLocal(Directions.Up, horizontal * rotationSpeed * dt);
        }

        _walkSpeed = _run ? 8f : 3f;
    }
}

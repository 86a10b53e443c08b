using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Animation;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>One fighter's figure on the stage: placed on the fight line, turned to face the other, posed from the simulation every frame, its shadow on the floor.</summary>
/// <remarks>
/// The figure is a copy of the fighter's template; its own clip player is switched off and the fighter
/// clips are sampled straight onto the rig, blending briefly from the previous pose on each change.
/// </remarks>
public sealed class FighterPuppet
{
    /// <summary>Seconds a turn to face the other way takes (through facing the camera).</summary>
    public const float TurnSeconds = 0.12f;

    /// <summary>Height above the floor at which the shadow has faded out.</summary>
    private const float ShadowFadeHeight = 3f;

    private const float ShakeDistance = 0.03f;

    /// <summary>Height of the arena's centre disc, which the fight line runs across.</summary>
    public const float FloorHeight = 0.06f;

    private readonly Rig _rig;
    private FighterPose _pose = FighterPose.Idle;
    private float _time;
    private FighterPose _fromPose = FighterPose.Idle;
    private float _fromTime;
    private float _blendElapsed = float.MaxValue;
    private float _blendSeconds;
    private float _yaw = float.NaN;

    public FighterPuppet(World world, FighterRecord fighter, Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(fighter);
        Body = world.Instantiate(fighter.Template, parent);
        Body.Name = name;
        if (Body.GetComponent<ClipPlayer>() is { } player)
        {
            player.Enabled = false;
        }

        _rig = Body.GetComponent<Rig>() ?? throw new InvalidOperationException($"The figure of {fighter.Name} has no rig.");
        Shadow = AddShadow(Body, fighter.Appearance);
        BindEveryClip();
    }

    public SceneObject Body { get; }

    /// <summary>The soft shadow under the figure, on the arena floor; it fades and shrinks as the figure rises.</summary>
    public BlobShadow Shadow { get; }

    /// <summary>The pose shown (after the blend).</summary>
    public FighterPose Pose => _pose;

    /// <summary>Where in <see cref="Pose"/> the figure is, normalized.</summary>
    public float PoseTime => _time;

    /// <summary>The feet's position in the world.</summary>
    public Vector3 Position => Body.Transform.Position;

    /// <summary>Places and poses the figure for this frame; <paramref name="shaking"/> jitters it (a hit freezing the fight).</summary>
    public void Show(Fighter fighter, PoseChoice choice, bool shaking, long step, float dt)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        Place(fighter, shaking, step, dt);
        ApplyPose(choice, dt);
    }

    /// <summary>Binds the rig to every fighter clip now, so the fight never binds one mid-frame; the rest pose is kept.</summary>
    private void BindEveryClip()
    {
        foreach (FighterPose pose in Enum.GetValues<FighterPose>())
        {
            FighterPoses.ClipOf(pose).Sample(_rig, 0f);
        }

        FighterPoses.ClipOf(FighterPose.Idle).Sample(_rig, 0f);
    }

    private void Place(Fighter fighter, bool shaking, long step, float dt)
    {
        float shake = shaking ? ((step & 1) == 0 ? ShakeDistance : -ShakeDistance) : 0f;
        Body.Transform.LocalPosition = new Vector3(fighter.X + shake, FloorHeight + fighter.Y, 0f);
        float goal = fighter.Facing > 0 ? 90f : 270f;
        _yaw = float.IsNaN(_yaw) ? goal : Mathf.MoveTowards(_yaw, goal, 180f / TurnSeconds * dt);
        Body.Transform.LocalRotation = Mathf.FromEuler(0f, _yaw, 0f);
        Shadow.GroundHeight = Body.Transform.Position.Y - fighter.Y;
    }

    /// <summary>Swaps the template's flat disc for the engine's soft shadow, which stays on the floor through jumps.</summary>
    private static BlobShadow AddShadow(SceneObject body, FighterAppearance look)
    {
        body.Transform.Find("BlobShadow")?.SceneObject.SetActive(false);
        BlobShadow shadow = body.AddComponent<BlobShadow>();
        shadow.Size = 1.05f * look.Build;
        shadow.Opacity = 0.5f;
        shadow.FadeHeight = ShadowFadeHeight;
        return shadow;
    }

    private void ApplyPose(PoseChoice choice, float dt)
    {
        if (choice.Pose != _pose)
        {
            _fromPose = _pose;
            _fromTime = _time;
            _blendElapsed = 0f;
            _blendSeconds = choice.BlendSeconds;
            _pose = choice.Pose;
        }

        _time = choice.Time;
        AnimationClip clip = FighterPoses.ClipOf(_pose);
        if (_blendElapsed < _blendSeconds)
        {
            _blendElapsed += dt;
            float w = Mathf.Clamp01(_blendElapsed / _blendSeconds);
            FighterPoses.ClipOf(_fromPose).Sample(_rig, _fromTime);
            clip.Sample(_rig, _time, w * w * (3f - 2f * w));
            return;
        }

        clip.Sample(_rig, _time);
    }
}

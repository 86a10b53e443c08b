/*
 * Builds the explorer's action clips in code, each on first use, and keeps them for later callers.
 * A builder derives its poses from shared ones (Crouch, Seated, the relaxed arms), places them at
 * key times and, where the body travels, adds a root path and events. Lengths are in seconds, but
 * the times of keys, roots and events are fractions of the clip from 0 to 1. The mount ends in
 * Seated, the ride clips hold it and the dismount starts from it, so a change to that pose affects
 * all of them together.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Rigs;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;
using HumanoidBones = ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The explorer's actions: vaulting a wall, mounting, riding and dismounting the horse, swimming and throwing.</summary>
/// <remarks>
/// The mount starts at the horse's mount point and its root path ends on the horse's back bone (raised by 0.1),
/// where the rider is then attached; the dismount's path leads back to the ground beside the horse. Both take 1.6 s.
/// </remarks>
public static class HumanoidActionClips
{
    /// <summary>Length of the mount and of the dismount.</summary>
    public const float MountSeconds = 1.6f;

    /// <summary>How far a vault carries the character forward, metres.</summary>
    public const float VaultDistance = 2.6f;

    /// <summary>Highest point of the feet during a vault, metres above the start.</summary>
    public const float VaultHeight = 1.35f;

    /// <summary>
    /// Each field stays null until its property is first read; after that all users share the one
    /// clip object.
    /// </summary>
    private static AnimationClip? s_vault;
    private static AnimationClip? s_mount;
    private static AnimationClip? s_dismount;
    private static AnimationClip? s_rideIdle;
    private static AnimationClip? s_ride;
    private static AnimationClip? s_swimIdle;
    private static AnimationClip? s_swim;
    private static AnimationClip? s_throw;

    /// <summary>"vault": over a wall; calls <c>TurnOffCollider</c> at the start, <c>landing</c> on touching down, <c>TurnOnCollider</c> at the end.</summary>
    public static AnimationClip Vault => s_vault ??= BuildVault();

    /// <summary>"mount": from the mount point onto the saddle, 1.6 s.</summary>
    public static AnimationClip Mount => s_mount ??= BuildMount();

    /// <summary>"dismount": from the saddle down to the left of the horse, 1.6 s, <c>landing</c> on touching down.</summary>
    public static AnimationClip Dismount => s_dismount ??= BuildDismount();

    /// <summary>"rideIdle": seated, the horse standing.</summary>
    public static AnimationClip RideIdle => s_rideIdle ??= Ride("rideIdle", 2f, 0.012f);

    /// <summary>"ride": seated, rising with the horse's stride.</summary>
    public static AnimationClip RideMoving => s_ride ??= Ride("ride", 0.6f, 0.045f);

    /// <summary>"swimIdle": treading water.</summary>
    public static AnimationClip SwimIdle => s_swimIdle ??= BuildSwimIdle();

    /// <summary>"swim": a breaststroke, body level with the surface.</summary>
    public static AnimationClip Swim => s_swim ??= BuildSwim();

    /// <summary>"throw": an overarm throw of a stone.</summary>
    public static AnimationClip Throw => s_throw ??= BuildThrow();

    /// <summary>Seated on the saddle: the hips lowered onto it, thighs forward and apart, hands on the reins.</summary>
    internal static Pose Seated { get; } = Pose.Rest
        .Move(Hips, 0f, -0.58f, 0f)
        .Rotate(Spine, 6f).Rotate(HumanoidBones.Chest, 4f)
        .Rotate(LeftUpperLeg, -78f, 0f, -24f).Rotate(RightUpperLeg, -78f, 0f, 24f)
        .Rotate(LeftLowerLeg, 88f).Rotate(RightLowerLeg, 88f)
        .Rotate(LeftFoot, -10f).Rotate(RightFoot, -10f)
        .Rotate(LeftUpperArm, -32f, 0f, -8f).Rotate(RightUpperArm, -32f, 0f, 8f)
        .Rotate(LeftLowerArm, -55f).Rotate(RightLowerArm, -55f);

    /// <summary>
    /// Serves as both take-off and landing in the vault and as the landing of the dismount, so a
    /// change here shows in all three places.
    /// </summary>
    private static Pose Crouch { get; } = HumanoidClips.RelaxedArms
        .Move(Hips, 0f, -0.22f, 0f).Rotate(Spine, 22f)
        .Rotate(LeftUpperLeg, -50f).Rotate(RightUpperLeg, -50f)
        .Rotate(LeftLowerLeg, 85f).Rotate(RightLowerLeg, 85f)
        .Rotate(LeftFoot, -30f).Rotate(RightFoot, -30f);

    private static AnimationClip BuildVault()
    {
        // Built on Crouch so that the legs stay bent for the push-off while the arms stretch out
        // towards the wall.
        Pose reach = Crouch.Move(Hips, 0f, -0.1f, 0f)
            .Rotate(LeftUpperArm, -95f).Rotate(RightUpperArm, -95f).Rotate(LeftLowerArm, -10f).Rotate(RightLowerArm, -10f);
        // Used at the highest root point, where knees drawn up help the legs clear the wall.
        Pose tuck = Pose.Rest.Move(Hips, 0f, 0.05f, 0f).Rotate(Spine, 30f)
            .Rotate(LeftUpperLeg, -85f, 0f, -10f).Rotate(RightUpperLeg, -85f, 0f, 10f)
            .Rotate(LeftLowerLeg, 110f).Rotate(RightLowerLeg, 110f)
            .Rotate(LeftUpperArm, -60f, 0f, -35f).Rotate(RightUpperArm, -60f, 0f, 35f);
        Pose stretch = Pose.Rest.Rotate(Spine, 10f)
            .Rotate(LeftUpperLeg, -30f).Rotate(RightUpperLeg, -10f).Rotate(LeftLowerLeg, 20f).Rotate(RightLowerLeg, 30f)
            .Rotate(LeftUpperArm, -20f, 0f, -50f).Rotate(RightUpperArm, -20f, 0f, 50f);
        // The root peaks halfway, at 0.55 s, and is back at ground height at 0.87 (about 0.96 s),
        // where landing fires; the last 0.1 m is covered on the ground. The collider is off from
        // 0.02 to 0.96, so it returns only after touchdown. Keep the two collider events as a pair
        // around the whole flight.
        return new ClipBuilder("vault", 1.1f)
            .Key(0f, HumanoidClips.RelaxedArms)
            .Key(0.15f, Crouch)
            .Key(0.35f, reach)
            .Key(0.5f, tuck)
            .Key(0.75f, stretch)
            .Key(0.87f, Crouch)
            .Key(1f, HumanoidClips.RelaxedArms)
            .Root(0f, Vector3.Zero)
            .Root(0.15f, new Vector3(0f, 0f, 0.15f))
            .Root(0.35f, new Vector3(0f, 0.8f, 0.8f))
            .Root(0.5f, new Vector3(0f, VaultHeight, 1.35f))
            .Root(0.75f, new Vector3(0f, 0.6f, 2.15f))
            .Root(0.87f, new Vector3(0f, 0f, 2.5f))
            .Root(1f, new Vector3(0f, 0f, VaultDistance))
            .Event(0.02f, "TurnOffCollider")
            .Event(0.87f, "landing")
            .Event(0.96f, "TurnOnCollider")
            .Build();
    }

    private static AnimationClip BuildMount()
    {
        // The offset runs from the horse to the mount point, so its negated X and Z lead from the
        // mount point back to the horse. If the offset's X were -0.8, the path would move 0.8 the
        // other way.
        var seat = new Vector3(-HorseRig.MountPointOffset.X, HorseRig.SeatHeight, -HorseRig.MountPointOffset.Z);
        Pose stirrup = HumanoidClips.RelaxedArms
            .Rotate(LeftUpperLeg, -70f).Rotate(LeftLowerLeg, 80f)
            .Rotate(LeftUpperArm, -150f, 0f, 10f).Rotate(RightUpperArm, -150f, 0f, -10f)
            .Rotate(HumanoidBones.Chest, 0f, 20f);
        // Starting from stirrup keeps the left leg as it was while the right one begins to lift.
        // Both are used as separate keys, so deriving one pose must leave the other as it is.
        Pose pull = stirrup.Rotate(RightUpperLeg, -10f, 0f, 15f).Rotate(RightLowerLeg, 40f)
            .Rotate(LeftUpperArm, -110f).Rotate(RightUpperArm, -110f).Rotate(Spine, 18f);
        // Derived from Seated, so the left leg is already in its riding position and mainly the
        // right leg has to come over and settle.
        Pose swingOver = Seated.Move(Hips, 0f, -0.3f, 0f).Rotate(RightUpperLeg, -30f, 0f, 75f).Rotate(RightLowerLeg, 20f).Rotate(Spine, 25f);
        // Height leads the sideways move: at 0.5 (0.8 s) the body has 65% of the height but 35% of
        // the way across, and at 0.75 (1.2 s) full height and 80%. This lifts the rider beside the
        // horse before he moves over it.
        return new ClipBuilder("mount", MountSeconds)
            .Key(0f, HumanoidClips.RelaxedArms)
            .Key(0.2f, stirrup)
            .Key(0.5f, pull)
            .Key(0.75f, swingOver)
            .Key(1f, Seated)
            .Root(0f, Vector3.Zero)
            .Root(0.2f, new Vector3(0.05f, 0.05f, 0f))
            .Root(0.5f, seat * new Vector3(0.35f, 0.65f, 0.35f))
            .Root(0.75f, seat * new Vector3(0.8f, 1f, 0.8f))
            .Root(1f, seat)
            .Build();
    }

    private static AnimationClip BuildDismount()
    {
        // The exact opposite of the seat vector in BuildMount, so a mount followed by a dismount
        // ends where it began, provided the horse has not moved.
        var ground = new Vector3(HorseRig.MountPointOffset.X, -HorseRig.SeatHeight, HorseRig.MountPointOffset.Z);
        Pose swingBack = Seated.Rotate(RightUpperLeg, -40f, 0f, 80f).Rotate(RightLowerLeg, 20f).Rotate(Spine, 25f);
        Pose slide = HumanoidClips.RelaxedArms.Rotate(LeftUpperArm, -120f, 0f, 20f).Rotate(RightUpperArm, -120f, 0f, -20f)
            .Rotate(LeftUpperLeg, -15f).Rotate(RightUpperLeg, -15f).Rotate(LeftLowerLeg, 25f).Rotate(RightLowerLeg, 25f);
        // Here the sideways move leads: at 0.6 the body is 70% of the way out but only 45% of the
        // way down, which keeps it clear of the horse's flank. It reaches the ground at 0.82
        // (about 1.31 s) together with the landing event, and the repeated root point holds it
        // there while it straightens up.
        return new ClipBuilder("dismount", MountSeconds)
            .Key(0f, Seated)
            .Key(0.3f, swingBack)
            .Key(0.6f, slide)
            .Key(0.82f, Crouch)
            .Key(1f, HumanoidClips.RelaxedArms)
            .Root(0f, Vector3.Zero)
            .Root(0.3f, new Vector3(ground.X * 0.2f, 0.05f, 0f))
            .Root(0.6f, new Vector3(ground.X * 0.7f, ground.Y * 0.45f, 0f))
            .Root(0.82f, ground)
            .Root(1f, ground)
            .Event(0.82f, "landing")
            .Build();
    }

    /// <summary>
    /// A single key holds the seated pose, and the movement is layered on top. The one bounce value
    /// scales it all: 0.045 gives 2.7 degrees at the chest and -1.8 at the head, 0.012 gives 0.72
    /// and -0.48. The head's opposite sign offsets part of the chest's nod.
    /// </summary>
    private static AnimationClip Ride(string name, float length, float bounce) =>
        new ClipBuilder(name, length, ClipWrap.Loop)
            .Key(0f, Seated)
            .Bob(Hips, new Vector3(0f, bounce, 0f), 0f, 2)
            .Swing(HumanoidBones.Chest, new Vector3(bounce * 60f, 0f, 0f), 0.15f, 2)
            .Swing(Head, new Vector3(-bounce * 40f, 0f, 0f), 0.2f, 2)
            .Build();

    /// <summary>
    /// The arms swing with opposite signs, so they mirror each other, while the knee bends at 0.25
    /// and 0.75 lie half a loop apart and make the legs kick in turn.
    /// </summary>
    private static AnimationClip BuildSwimIdle() =>
        new ClipBuilder("swimIdle", 2f, ClipWrap.Loop)
            .Key(0f, Pose.Rest.Rotate(LeftUpperArm, -30f, 0f, -40f).Rotate(RightUpperArm, -30f, 0f, 40f).Rotate(LeftLowerArm, -30f).Rotate(RightLowerArm, -30f))
            .Swing(LeftUpperArm, new Vector3(0f, 0f, 15f), 0f, 2)
            .Swing(RightUpperArm, new Vector3(0f, 0f, -15f), 0f, 2)
            .Swing(LeftUpperLeg, new Vector3(-20f, 0f, 0f))
            .Swing(RightUpperLeg, new Vector3(-20f, 0f, 0f), 0.5f)
            .Bend(LeftLowerLeg, new Vector3(40f, 0f, 0f), 0.25f)
            .Bend(RightLowerLeg, new Vector3(40f, 0f, 0f), 0.75f)
            .Bob(Hips, new Vector3(0f, 0.03f, 0f), 0f, 2)
            .Build();

    private static AnimationClip BuildSwim()
    {
        // Every pose of the stroke starts from this one, so the body stays flat throughout. The
        // hips tip it 75 degrees forward and the head turns back 60, leaving the face 15 degrees
        // from upright.
        Pose level = Pose.Rest.Rotate(Hips, 75f).Rotate(Head, -60f);
        Pose reach = level.Rotate(LeftUpperArm, -165f, 0f, 10f).Rotate(RightUpperArm, -165f, 0f, -10f)
            .Rotate(LeftUpperLeg, 5f, 0f, -20f).Rotate(RightUpperLeg, 5f, 0f, 20f).Rotate(LeftLowerLeg, 10f).Rotate(RightLowerLeg, 10f);
        Pose sweep = level.Rotate(LeftUpperArm, -90f, 0f, -70f).Rotate(RightUpperArm, -90f, 0f, 70f)
            .Rotate(LeftLowerArm, -40f).Rotate(RightLowerArm, -40f)
            .Rotate(LeftUpperLeg, -10f, 0f, -10f).Rotate(RightUpperLeg, -10f, 0f, 10f).Rotate(LeftLowerLeg, 100f).Rotate(RightLowerLeg, 100f);
        Pose gather = level.Rotate(LeftUpperArm, -70f, 0f, -15f).Rotate(RightUpperArm, -70f, 0f, 15f)
            .Rotate(LeftLowerArm, -120f).Rotate(RightLowerArm, -120f)
            .Rotate(LeftUpperLeg, -40f, 0f, -30f).Rotate(RightUpperLeg, -40f, 0f, 30f).Rotate(LeftLowerLeg, 120f).Rotate(RightLowerLeg, 120f);
        // The last key repeats the first, so the loop closes without a jump. There is no root
        // path, so the clip itself does not carry the swimmer forward.
        return new ClipBuilder("swim", 1.3f, ClipWrap.Loop)
            .Key(0f, reach)
            .Key(0.4f, sweep)
            .Key(0.7f, gather)
            .Key(1f, reach)
            .Build();
    }

    private static AnimationClip BuildThrow()
    {
        Pose windUp = HumanoidClips.RelaxedArms.Rotate(HumanoidBones.Chest, -5f, -35f).Rotate(RightUpperArm, -150f, 0f, 20f).Rotate(RightLowerArm, -70f)
            .Rotate(LeftUpperArm, -70f).Rotate(LeftUpperLeg, -20f).Rotate(LeftLowerLeg, 15f);
        Pose release = HumanoidClips.RelaxedArms.Rotate(HumanoidBones.Chest, 15f, 25f).Rotate(RightUpperArm, -80f, 0f, 5f).Rotate(RightLowerArm, -5f)
            .Rotate(LeftUpperArm, 20f).Rotate(LeftUpperLeg, -25f).Rotate(LeftLowerLeg, 20f).Rotate(RightLowerLeg, 15f);
        // The arm goes from wind-up at 0.28 s to release at 0.44 s, and that short gap gives the
        // throw its snap. The clip has no event at the release, so code that lets a stone go has
        // to match this time itself.
        return new ClipBuilder("throw", 0.8f)
            .Key(0f, HumanoidClips.RelaxedArms)
            .Key(0.35f, windUp)
            .Key(0.55f, release)
            .Key(1f, HumanoidClips.RelaxedArms)
            .Build();
    }
}

/*
 * Defines fighter poses in code and turns them into animation clips, one for each FighterPose. Get
 * is the entry point: it looks in a shared cache and on a miss calls Build, which picks a recipe:
 * Hold, Strike, Shuffle or a method of its own for a move with more stages. Recipes lay poses on a
 * 0 to 1 time line, and most poses are variations of Stance or Crouched, so an edit to either
 * spreads widely. ImpactTime repeats key times used by those recipes and must be changed together
 * with them.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Fighting.Animation;

/// <summary>Fighter clips for a frame-exact fight: sample one at a normalized time with <see cref="AnimationClip.Sample"/>.</summary>
/// <remarks>
/// Fighters face +Z in a sideways stance, left foot forward, fists up. No clip moves the root: the fight places the
/// fighters. <see cref="ImpactTime"/> gives the normalized time at which an attack is fully extended, so a move's active
/// frames can be laid over it.
/// </remarks>
public static class FighterClips
{
    /// <summary>
    /// Clips built so far, filled on demand and kept for the life of the process. Read and write it
    /// only under its own lock, since a plain Dictionary does not stand concurrent writes.
    /// </summary>
    private static readonly Dictionary<FighterPose, AnimationClip> s_clips = new();

    /// <summary>The guard stance every fighter clip starts from.</summary>
    public static Pose Stance { get; } = Pose.Rest
        .Move(Hips, 0f, -0.06f, 0f)
        .Rotate(Hips, 0f, 25f).Rotate(Chest, 4f, -15f).Rotate(Head, 0f, -10f)
        .Rotate(LeftUpperLeg, -18f, 0f, -6f).Rotate(RightUpperLeg, 12f, 0f, 6f)
        .Rotate(LeftLowerLeg, 22f).Rotate(RightLowerLeg, 20f)
        .Rotate(LeftUpperArm, -45f, 0f, -18f).Rotate(RightUpperArm, -30f, 0f, 22f)
        .Rotate(LeftLowerArm, -105f, 15f).Rotate(RightLowerArm, -115f, -15f);

    /// <summary>The clip of a pose; names are "fight" + the pose ("fightPunch").</summary>
    public static AnimationClip Get(FighterPose pose)
    {
        lock (s_clips)
        {
            if (!s_clips.TryGetValue(pose, out AnimationClip? clip))
            {
                // Building inside the lock makes threads that ask for the same pose get one shared
                // instance. It cannot call back into the cache, because Build works from poses
                // alone.
                clip = Build(pose);
                s_clips[pose] = clip;
            }

            return clip;
        }
    }

    /// <summary>Normalized time of an attack's full extension (or of a reaction's peak); 0 for poses that are not actions.</summary>
    public static float ImpactTime(FighterPose pose) => pose switch
    {
        FighterPose.Punch => 0.4f,
        FighterPose.Kick => 0.45f,
        FighterPose.Heavy => 0.5f,
        FighterPose.CrouchAttack => 0.45f,
        FighterPose.JumpAttack => 0.35f,
        FighterPose.Throw => 0.65f,
        FighterPose.Rage => 0.55f,
        FighterPose.HitStun => 0.25f,
        FighterPose.KnockDown => 0.6f,
        _ => 0f,
    };

    /// <summary>
    /// Chooses the recipe. The impact given to a Strike or Hold must equal ImpactTime for that
    /// pose: Punch lasts 0.35 s with impact 0.4, so the fist is out at 0.14 s, held to 0.55 (about
    /// 0.19 s), then returns. A pose without an arm here falls through to the taunt, so a new
    /// FighterPose yields a wrong-looking clip, not an error.
    /// </summary>
    private static AnimationClip Build(FighterPose pose) => pose switch
    {
        FighterPose.Idle => new ClipBuilder("fightIdle", 1f, ClipWrap.Loop).Key(0f, Stance)
            .Bob(Hips, new Vector3(0f, 0.02f, 0f), 0f, 2).Swing(Chest, new Vector3(2f, 0f, 0f), 0.1f, 2)
            .Bend(LeftLowerLeg, new Vector3(5f, 0f, 0f), 0.25f, 2).Bend(RightLowerLeg, new Vector3(5f, 0f, 0f), 0.25f, 2).Build(),
        FighterPose.Walk => Shuffle("fightWalk", 1f),
        FighterPose.WalkBack => Shuffle("fightWalkBack", -1f),
        FighterPose.Crouch => Hold("fightCrouch", 0.15f, Crouched),
        FighterPose.Jump => BuildJump(),
        FighterPose.GuardHigh => Hold("fightGuardHigh", 0.1f, GuardHigh),
        FighterPose.GuardLow => Hold("fightGuardLow", 0.1f, GuardLow),
        FighterPose.Punch => Strike("fightPunch", 0.35f, 0.4f, Jab),
        FighterPose.Kick => Strike("fightKick", 0.55f, 0.45f, FrontKick),
        FighterPose.Heavy => BuildHeavy(),
        FighterPose.CrouchAttack => Strike("fightCrouchAttack", 0.45f, 0.45f, Sweep, Crouched),
        FighterPose.JumpAttack => Hold("fightJumpAttack", 0.5f, FlyingKick, Tuck, 0.35f),
        FighterPose.Throw => BuildThrow(),
        FighterPose.Rage => BuildRage(),
        FighterPose.HitStun => Strike("fightHitStun", 0.4f, 0.25f, Recoil),
        FighterPose.KnockDown => BuildKnockDown(),
        FighterPose.WakeUp => BuildWakeUp(),
        FighterPose.Victory => BuildVictory(),
        _ => BuildTaunt(),
    };

    /// <summary>
    /// Base for the low guard and the low attack, and a key in the jump, rage and wake-up clips. It
    /// is computed anew on each read, which is cheap enough because poses are read only while a
    /// clip is being built.
    /// </summary>
    private static Pose Crouched => Stance.Move(Hips, 0f, -0.38f, 0f).Rotate(Spine, 18f)
        .Rotate(LeftUpperLeg, -75f, 0f, -10f).Rotate(RightUpperLeg, -40f, 0f, 10f)
        .Rotate(LeftLowerLeg, 95f).Rotate(RightLowerLeg, 120f).Rotate(LeftFoot, -20f).Rotate(RightFoot, -45f);

    // Both forearms stand up in front of the face, elbows tucked in, chin down: a guard that reads at a glance.
    private static Pose GuardHigh => Stance.Rotate(Chest, -4f, -25f)
        .Rotate(LeftUpperArm, -62f, 20f, 4f).Rotate(RightUpperArm, -62f, -20f, -4f)
        .Rotate(LeftLowerArm, -135f, 0f).Rotate(RightLowerArm, -135f, 0f).Rotate(Head, 18f, -10f);

    /// <summary>
    /// Built on Crouched so that only the arms differ from a plain crouch, and going between the
    /// two leaves the legs and hips where they are.
    /// </summary>
    private static Pose GuardLow => Crouched.Rotate(LeftUpperArm, -55f, 0f, -5f).Rotate(RightUpperArm, -50f, 0f, 5f)
        .Rotate(LeftLowerArm, -90f, 40f).Rotate(RightLowerArm, -95f, -40f);

    /// <summary>
    /// A right-hand punch: the forearm gets -4 degrees against -115 in Stance, so the arm is almost
    /// straight at impact.
    /// </summary>
    private static Pose Jab => Stance.Rotate(Hips, 0f, 5f).Rotate(Chest, 6f, -28f).Rotate(Head, 0f, 15f)
        .Rotate(RightUpperArm, -92f, 0f, -4f).Rotate(RightLowerArm, -4f, 0f)
        .Rotate(RightUpperLeg, 18f, 0f, 6f).Rotate(RightFoot, 20f);

    /// <summary>
    /// The right leg strikes while the left one carries the body. The spine leans back to balance
    /// the raised leg.
    /// </summary>
    private static Pose FrontKick => Stance.Rotate(Spine, -15f).Rotate(Chest, -5f, 5f)
        .Rotate(RightUpperLeg, -95f, 0f, 0f).Rotate(RightLowerLeg, 5f).Rotate(RightFoot, 25f)
        .Rotate(LeftLowerLeg, 12f);

    /// <summary>
    /// Despite the name, the legs stay as in Crouched: the blow is a straight right arm thrown from
    /// a low position.
    /// </summary>
    private static Pose Sweep => Crouched.Rotate(Chest, 15f, -28f)
        .Rotate(RightUpperArm, -80f, 0f, -4f).Rotate(RightLowerArm, -5f);

    /// <summary>
    /// Airborne pose with both knees drawn up. It is the middle of the jump and the start of the
    /// jump attack, so that attack begins from a shape the jump passes through.
    /// </summary>
    private static Pose Tuck => Stance.Move(Hips, 0f, 0.1f, 0f).Rotate(Spine, 20f)
        .Rotate(LeftUpperLeg, -90f).Rotate(RightUpperLeg, -80f).Rotate(LeftLowerLeg, 120f).Rotate(RightLowerLeg, 110f);

    /// <summary>
    /// Starts from Tuck and stretches only the right leg; the left knee stays bent at 110 degrees.
    /// </summary>
    private static Pose FlyingKick => Tuck.Rotate(Spine, -20f).Rotate(RightUpperLeg, -90f, 0f, 0f).Rotate(RightLowerLeg, 5f)
        .Rotate(LeftUpperLeg, -20f).Rotate(LeftLowerLeg, 110f).Rotate(LeftUpperArm, -60f, 0f, -60f);

    /// <summary>
    /// Fighters face +Z, so the -0.05 on Z pushes the hips backwards, away from the blow. It serves
    /// as the peak of the hit stun and as the first stage of the knock-down.
    /// </summary>
    private static Pose Recoil => Stance.Move(Hips, 0f, -0.04f, -0.05f).Rotate(Spine, -20f).Rotate(Chest, -15f, 20f).Rotate(Head, -30f, 15f)
        .Rotate(LeftUpperArm, -10f, 0f, -50f).Rotate(RightUpperArm, -15f, 0f, 45f).Rotate(LeftLowerArm, -40f).Rotate(RightLowerArm, -40f);

    /// <summary>
    /// Built from Pose.Rest, not Stance, so no guard angles carry over. The knock-down ends on this
    /// pose and the wake-up begins on it; keep it shared or the fighter jumps between the two
    /// clips.
    /// </summary>
    private static Pose Lying => Pose.Rest.Move(Hips, 0f, -0.82f, -0.3f).Rotate(Hips, -88f).Rotate(Head, 25f)
        .Rotate(LeftUpperArm, -10f, 0f, -60f).Rotate(RightUpperArm, -10f, 0f, 60f)
        .Rotate(LeftUpperLeg, 0f, 0f, -12f).Rotate(RightUpperLeg, -30f, 0f, 8f).Rotate(RightLowerLeg, 50f);

    /// <summary>
    /// Moves from the start pose to the target by the time given, then stays there; Clamp keeps the
    /// last pose for as long as the state lasts. The jump attack passes 0.35 of 0.5 s, so the kick
    /// is out after 0.175 s. With the default of 1 the last two keys share both time and pose.
    /// </summary>
    private static AnimationClip Hold(string name, float length, Pose pose, Pose? from = null, float at = 1f) =>
        new ClipBuilder(name, length, ClipWrap.Clamp).Key(0f, from ?? Stance).Key(at, pose).Key(1f, pose).Build();

    /// <summary>Stance → the strike at <paramref name="impact"/> → a short hold → back to <paramref name="rest"/>.</summary>
    private static AnimationClip Strike(string name, float length, float impact, Pose strike, Pose? rest = null) =>
        new ClipBuilder(name, length)
            .Key(0f, rest ?? Stance)
            .Key(impact, strike)
            .Key(MathF.Min(1f, impact + 0.15f), strike)
            .Key(1f, rest ?? Stance)
            .Build();

    /// <summary>
    /// The sign of direction reverses only the thigh swing, turning the forward step into a
    /// backward one. Offsets half a cycle apart, such as 0.25 and 0.75 for the knees, make the legs
    /// alternate. All motion is layered on the single Stance key, so the guard stays up.
    /// </summary>
    private static AnimationClip Shuffle(string name, float direction) =>
        new ClipBuilder(name, 0.8f, ClipWrap.Loop)
            .Key(0f, Stance)
            .Swing(LeftUpperLeg, new Vector3(-14f * direction, 0f, 0f))
            .Swing(RightUpperLeg, new Vector3(-14f * direction, 0f, 0f), 0.5f)
            .Bend(LeftLowerLeg, new Vector3(20f, 0f, 0f), 0.25f)
            .Bend(RightLowerLeg, new Vector3(20f, 0f, 0f), 0.75f)
            .Bob(Hips, new Vector3(0f, 0.02f, 0f), 0.25f, 2)
            .Build();

    /// <summary>
    /// Starts crouched for the push-off, not in Stance, and dips into Crouched again at 0.9 to
    /// absorb the landing. Over 0.8 s the tuck comes at 0.36 s and the landing dip at 0.72 s. Only
    /// the body shape changes here; the height of the jump comes from the fight.
    /// </summary>
    private static AnimationClip BuildJump() =>
        new ClipBuilder("fightJump", 0.8f)
            .Key(0f, Crouched)
            .Key(0.15f, Stance.Rotate(LeftUpperLeg, 10f).Rotate(RightUpperLeg, 15f).Rotate(LeftLowerLeg, 5f).Rotate(RightLowerLeg, 5f))
            .Key(0.45f, Tuck)
            .Key(0.8f, Stance)
            .Key(0.9f, Crouched)
            .Key(1f, Stance)
            .Build();

    /// <summary>
    /// Strike has no wind-up stage, so the keys are written out. Over 0.8 s the arm is drawn back
    /// by 0.24 s, lands at 0.4 s and holds to 0.52 s. The key at 0.5 is the one ImpactTime reports.
    /// </summary>
    private static AnimationClip BuildHeavy()
    {
        Pose windUp = Stance.Rotate(Chest, -5f, -45f).Rotate(RightUpperArm, -60f, 0f, 70f).Rotate(RightLowerArm, -80f)
            .Rotate(RightUpperLeg, 20f).Rotate(LeftLowerLeg, 30f);
        // The elbow stays bent at -70 degrees, which makes this a swinging blow, unlike the
        // straight arm of Jab.
        Pose hook = Stance.Rotate(Spine, 10f).Rotate(Chest, 8f, -45f).Rotate(Hips, 0f, 0f)
            .Rotate(RightUpperArm, -95f, 0f, 35f).Rotate(RightLowerArm, -70f, 0f).Rotate(LeftUpperLeg, -30f).Rotate(LeftLowerLeg, 30f);
        return new ClipBuilder("fightHeavy", 0.8f)
            .Key(0f, Stance).Key(0.3f, windUp).Key(0.5f, hook).Key(0.65f, hook).Key(1f, Stance).Build();
    }

    private static AnimationClip BuildThrow()
    {
        Pose grab = Stance.Rotate(Spine, 15f)
            .Rotate(LeftUpperArm, -85f, 0f, 10f).Rotate(RightUpperArm, -85f, 0f, -10f)
            .Rotate(LeftLowerArm, -30f).Rotate(RightLowerArm, -30f);
        // Derived from grab, so joints not named here, such as the forearms, keep their grip. This
        // relies on Rotate returning a new pose, because grab is used again as a key below.
        Pose heave = grab.Rotate(Chest, -10f, 60f).Rotate(Hips, 0f, 40f).Rotate(LeftUpperArm, -120f, 0f, -30f).Rotate(RightUpperArm, -60f, 0f, 40f)
            .Rotate(RightUpperLeg, -30f).Rotate(RightLowerLeg, 40f);
        // Repeating a pose in two keys holds it: the grip lasts from 0.27 s to about 0.41 s of the
        // 0.9 s, and the heave peaks at 0.585 s, the 0.65 that ImpactTime gives.
        return new ClipBuilder("fightThrow", 0.9f)
            .Key(0f, Stance).Key(0.3f, grab).Key(0.45f, grab).Key(0.65f, heave).Key(0.8f, heave).Key(1f, Stance).Build();
    }

    private static AnimationClip BuildRage()
    {
        Pose charge = Crouched.Rotate(Chest, -10f, 0f).Rotate(Head, -15f, 0f)
            .Rotate(LeftUpperArm, -20f, 0f, -40f).Rotate(RightUpperArm, -20f, 0f, 40f)
            .Rotate(LeftLowerArm, -130f).Rotate(RightLowerArm, -130f);
        Pose burst = Stance.Rotate(Spine, 15f).Rotate(Chest, 5f, 0f).Rotate(Hips, 0f, 0f)
            .Rotate(LeftUpperArm, -90f, 0f, 8f).Rotate(RightUpperArm, -90f, 0f, -8f)
            .Rotate(LeftLowerArm, -5f).Rotate(RightLowerArm, -5f).Rotate(LeftUpperLeg, -45f).Rotate(LeftLowerLeg, 45f);
        // The step from charge to burst takes only 0.1 of 1.2 s, or 0.12 s, so the release looks
        // sudden after the held crouch. The burst begins at 0.55, matching ImpactTime.
        return new ClipBuilder("fightRage", 1.2f)
            .Key(0f, Stance).Key(0.35f, charge).Key(0.45f, charge).Key(0.55f, burst).Key(0.75f, burst).Key(1f, Stance).Build();
    }

    private static AnimationClip BuildKnockDown()
    {
        Pose falling = Recoil.Move(Hips, 0f, -0.3f, -0.3f).Rotate(Hips, -40f).Rotate(LeftUpperLeg, -50f).Rotate(RightUpperLeg, -40f);
        // The three lying keys differ in hip height: -0.75 on landing, -0.86 as the body sinks,
        // then -0.82 at rest, which gives the fall some weight. Clamp leaves the fighter on the
        // ground until another clip takes over.
        return new ClipBuilder("fightKnockDown", 0.9f, ClipWrap.Clamp)
            .Key(0f, Stance).Key(0.15f, Recoil).Key(0.4f, falling).Key(0.6f, Lying.Move(Hips, 0f, -0.75f, -0.3f)).Key(0.75f, Lying.Move(Hips, 0f, -0.86f, -0.3f)).Key(1f, Lying).Build();
    }

    private static AnimationClip BuildWakeUp()
    {
        Pose sitUp = Pose.Rest.Move(Hips, 0f, -0.8f, -0.2f).Rotate(Hips, -20f).Rotate(Spine, 25f)
            .Rotate(LeftUpperLeg, -70f).Rotate(RightUpperLeg, -40f).Rotate(LeftLowerLeg, 120f).Rotate(RightLowerLeg, 60f)
            .Rotate(LeftUpperArm, 30f, 0f, -20f).Rotate(RightUpperArm, 30f, 0f, 20f);
        // Runs from the floor through sitting (0.28 s) and crouching (0.52 s) to Stance, so the
        // fight can go on from the guard without a jump in pose.
        return new ClipBuilder("fightWakeUp", 0.8f)
            .Key(0f, Lying).Key(0.35f, sitUp).Key(0.65f, Crouched).Key(1f, Stance).Build();
    }

    private static AnimationClip BuildVictory()
    {
        Pose cheer = Pose.Rest.Rotate(Chest, -8f).Rotate(Head, -15f)
            .Rotate(LeftUpperArm, -165f, 0f, -15f).Rotate(RightUpperArm, -165f, 0f, 15f)
            .Rotate(LeftLowerArm, -20f).Rotate(RightLowerArm, -20f);
        // One key is enough for this loop, since the swings and the bob supply the movement. The
        // 0.5 offset on the right arm makes the arms pump in turn.
        return new ClipBuilder("fightVictory", 1.5f, ClipWrap.Loop)
            .Key(0f, cheer)
            .Swing(LeftUpperArm, new Vector3(15f, 0f, 0f), 0f, 2)
            .Swing(RightUpperArm, new Vector3(15f, 0f, 0f), 0.5f, 2)
            .Bob(Hips, new Vector3(0f, 0.05f, 0f), 0f, 2, default, halfWave: true)
            .Build();
    }

    private static AnimationClip BuildTaunt()
    {
        Pose beckon = Stance.Rotate(Chest, -6f, 10f).Rotate(Head, -8f, 5f)
            .Rotate(RightUpperArm, -70f, 0f, -5f).Rotate(RightLowerArm, -20f, 0f);
        // Differs from beckon only in the right forearm, so alternating the two moves nothing but
        // the elbow: it bends at 0.56 s and again at 1.04 s of the 1.6 s.
        Pose curl = beckon.Rotate(RightLowerArm, -90f, 0f);
        return new ClipBuilder("fightTaunt", 1.6f)
            .Key(0f, Stance).Key(0.2f, beckon).Key(0.35f, curl).Key(0.5f, beckon).Key(0.65f, curl).Key(0.8f, beckon).Key(1f, Stance).Build();
    }
}

/*
 * Builds looping clips for four-legged rigs on first access and keeps each in a static field, so
 * later reads return the same instance. The public properties pick a name, cycle length,
 * amplitudes and direction, and shared helpers turn these into leg, neck, tail and body curves.
 * FourBeat hands back an unfinished builder that its callers complete with Build, while the other
 * helpers return a finished clip. Phases and event times are fractions of the cycle, so a new
 * length changes the tempo without putting the legs out of step.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using static ArenaSaga.Engine.Animation.Rigs.QuadrupedBones;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>Four-legged clips: the horse's gaits and turns, the dog's, and the grazing animals' "walk" and "eat".</summary>
/// <remarks>A leg swings forward with negative X; lowering the neck is positive X. Gaits call <c>footStep</c> on the beats.</remarks>
public static class QuadrupedClips
{
    private static AnimationClip? s_horseIdle;
    private static AnimationClip? s_horseWalk;
    private static AnimationClip? s_horseWalkBack;
    private static AnimationClip? s_horseTurnLeft;
    private static AnimationClip? s_horseTurnRight;
    private static AnimationClip? s_horseGallop;

    /// <summary>Metres per second the horse's gallop carries it on top of its controller's 8: a gallop of about 11.</summary>
    public const float GallopSurge = 3f;
    private static AnimationClip? s_dogIdle;
    private static AnimationClip? s_dogTrot;
    private static AnimationClip? s_dogRun;
    private static AnimationClip? s_walk;
    private static AnimationClip? s_eat;

    /// <summary>
    /// The last argument sets both neck and head: 4 gives the neck a swing of 4 and the head, at
    /// twice that, a sideways swing of 8.
    /// </summary>
    public static AnimationClip HorseIdle => s_horseIdle ??= Idle("horseIdle", 3f, 14f, 4f);

    /// <summary>
    /// The legs start a quarter cycle apart and each lower leg bends a quarter after its upper leg.
    /// Steps sound at 0.25 and 0.75 of 1.2 seconds, so at 0.3 and 0.9. No root velocity is set, so
    /// the clip adds no forward speed.
    /// </summary>
    public static AnimationClip HorseWalk => s_horseWalk ??= FourBeat("horseWalk", 1.2f, 22f, 1f).Build();

    /// <summary>
    /// Direction -1 flips only the upper-leg swings, here from -16 to 16. The lower-leg bends
    /// ignore it, because the joints must fold the same way whichever way the horse walks.
    /// </summary>
    public static AnimationClip HorseWalkBack => s_horseWalkBack ??= FourBeat("horseWalkBack", 1.4f, 16f, -1f).Build();

    /// <summary>
    /// Side -1 mirrors the pose, turning the neck by -14 and the head by -12.
    /// </summary>
    public static AnimationClip HorseTurnLeft => s_horseTurnLeft ??= Turn("horseTurnLeft", -1f);

    public static AnimationClip HorseTurnRight => s_horseTurnRight ??= Turn("horseTurnRight", 1f);

    /// <summary>The horse's gallop; its root motion adds <see cref="GallopSurge"/> to the controller's running pace.</summary>
    public static AnimationClip HorseGallop => s_horseGallop ??= Gallop("horseGallop", 0.6f, GallopSurge);

    /// <summary>
    /// Four tail cycles in 1.2 seconds make one wag every 0.3 seconds.
    /// </summary>
    public static AnimationClip DogIdle => s_dogIdle ??= Idle("dogIdle", 1.2f, 35f, 6f, tailCycles: 4);

    public static AnimationClip DogTrot => s_dogTrot ??= Trot("dogTrot", 0.5f);

    /// <summary>
    /// Leaves surge at its default of 0, so unlike the horse's gallop this clip carries no root
    /// speed.
    /// </summary>
    public static AnimationClip DogRun => s_dogRun ??= Gallop("dogRun", 0.36f);

    /// <summary>"walk" of the grazing animals (cows, sheep).</summary>
    public static AnimationClip Walk => s_walk ??= FourBeat("walk", 1.3f, 18f, 1f).Build();

    /// <summary>"eat": head down to the grass, chewing, the tail swishing.</summary>
    public static AnimationClip Eat => s_eat ??= BuildEat();

    /// <summary>
    /// Cycle counts are whole numbers, so each curve ends the loop where it began and the seam
    /// doesn't show.
    /// </summary>
    private static AnimationClip Idle(string name, float length, float tailSwish, float headBob, int tailCycles = 1) =>
        new ClipBuilder(name, length, ClipWrap.Loop)
            .Swing(Tail, new Vector3(0f, 0f, tailSwish), 0f, tailCycles)
            .Swing(Neck, new Vector3(headBob, 0f, 0f), 0.1f, 2)
            .Swing(Head, new Vector3(0f, headBob * 2f, 0f), 0.3f)
            .Bob(Body, new Vector3(0f, 0.008f, 0f), 0f, 2)
            .Build();

    /// <summary>A walk: the four legs one after another (back left, front left, back right, front right).</summary>
    private static ClipBuilder FourBeat(string name, float length, float stride, float direction) =>
        new ClipBuilder(name, length, ClipWrap.Loop)
            .Swing(BackLeftUpper, new Vector3(-stride * direction, 0f, 0f), 0f)
            .Swing(FrontLeftUpper, new Vector3(-stride * direction, 0f, 0f), 0.25f)
            .Swing(BackRightUpper, new Vector3(-stride * direction, 0f, 0f), 0.5f)
            .Swing(FrontRightUpper, new Vector3(-stride * direction, 0f, 0f), 0.75f)
            .Bend(BackLeftLower, new Vector3(-stride * 1.3f, 0f, 0f), 0.25f)
            .Bend(FrontLeftLower, new Vector3(stride * 1.3f, 0f, 0f), 0.5f)
            .Bend(BackRightLower, new Vector3(-stride * 1.3f, 0f, 0f), 0.75f)
            .Bend(FrontRightLower, new Vector3(stride * 1.3f, 0f, 0f), 0f)
            .Swing(Neck, new Vector3(5f, 0f, 0f), 0f, 2)
            .Swing(Tail, new Vector3(0f, 0f, 8f), 0f)
            .Bob(Body, new Vector3(0f, 0.015f, 0f), 0f, 2)
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep");

    /// <summary>
    /// Diagonal legs move together: back left with front right at phase 0, the other pair at 0.5.
    /// Each lower leg follows its upper leg by 0.25, so moving one phase means moving the other.
    /// Front and back lower legs bend with opposite signs because they fold in opposite directions.
    /// </summary>
    private static AnimationClip Trot(string name, float length) =>
        new ClipBuilder(name, length, ClipWrap.Loop)
            .Swing(BackLeftUpper, new Vector3(-30f, 0f, 0f), 0f)
            .Swing(FrontRightUpper, new Vector3(-30f, 0f, 0f), 0f)
            .Swing(BackRightUpper, new Vector3(-30f, 0f, 0f), 0.5f)
            .Swing(FrontLeftUpper, new Vector3(-30f, 0f, 0f), 0.5f)
            .Bend(FrontLeftLower, new Vector3(45f, 0f, 0f), 0.75f)
            .Bend(FrontRightLower, new Vector3(45f, 0f, 0f), 0.25f)
            .Bend(BackLeftLower, new Vector3(-40f, 0f, 0f), 0.25f)
            .Bend(BackRightLower, new Vector3(-40f, 0f, 0f), 0.75f)
            .Swing(Tail, new Vector3(0f, 0f, 25f), 0f, 2)
            .Bob(Body, new Vector3(0f, 0.025f, 0f), 0f, 2)
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep")
            .Build();

    /// <summary>
    /// The front pair leads and the back pair follows half a cycle later. Within a pair the right
    /// leg trails by 0.08, which is 0.048 seconds in a 0.6 second gallop. Surge becomes forward
    /// root velocity in metres per second.
    /// </summary>
    private static AnimationClip Gallop(string name, float length, float surge = 0f) =>
        new ClipBuilder(name, length, ClipWrap.Loop)
            .RootVelocity(new Vector3(0f, 0f, surge))
            .Swing(FrontLeftUpper, new Vector3(-45f, 0f, 0f), 0f)
            .Swing(FrontRightUpper, new Vector3(-45f, 0f, 0f), 0.08f)
            .Swing(BackLeftUpper, new Vector3(-40f, 0f, 0f), 0.5f)
            .Swing(BackRightUpper, new Vector3(-40f, 0f, 0f), 0.58f)
            .Bend(FrontLeftLower, new Vector3(70f, 0f, 0f), 0.25f)
            .Bend(FrontRightLower, new Vector3(70f, 0f, 0f), 0.33f)
            .Bend(BackLeftLower, new Vector3(-60f, 0f, 0f), 0.75f)
            .Bend(BackRightLower, new Vector3(-60f, 0f, 0f), 0.83f)
            .Swing(Body, new Vector3(6f, 0f, 0f), 0.25f)
            .Swing(Neck, new Vector3(-12f, 0f, 0f), 0.4f)
            .Swing(Tail, new Vector3(20f, 0f, 0f), 0.3f)
            .Bob(Body, new Vector3(0f, 0.06f, 0f), 0.25f)
            .Event(0.1f, "footStep")
            .Event(0.6f, "footStep")
            .Build();

    /// <summary>
    /// Front and back legs step to opposite sides, so side 1 gives 8 in front and -6 behind, as if
    /// pivoting about the middle. The single key holds the neck and head turned throughout. No root
    /// turn is set here.
    /// </summary>
    private static AnimationClip Turn(string name, float side) =>
        new ClipBuilder(name, 1.2f, ClipWrap.Loop)
            .Key(0f, Pose.Rest.Rotate(Neck, 0f, 14f * side).Rotate(Head, 0f, 12f * side))
            .Bend(FrontLeftUpper, new Vector3(-12f, 0f, 8f * side), 0f)
            .Bend(FrontRightUpper, new Vector3(-12f, 0f, 8f * side), 0.5f)
            .Bend(BackLeftUpper, new Vector3(-8f, 0f, -6f * side), 0.25f)
            .Bend(BackRightUpper, new Vector3(-8f, 0f, -6f * side), 0.75f)
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep")
            .Build();

    /// <summary>
    /// The one key holds the head down for the whole loop, and the swings add to it. Six head
    /// cycles in 2 seconds give three chews a second.
    /// </summary>
    private static AnimationClip BuildEat() =>
        new ClipBuilder("eat", 2f, ClipWrap.Loop)
            .Key(0f, Pose.Rest.Rotate(Neck, 60f).Rotate(Head, 20f).Rotate(FrontLeftUpper, -5f).Rotate(FrontRightUpper, -5f))
            .Swing(Head, new Vector3(6f, 0f, 0f), 0f, 6)
            .Swing(Neck, new Vector3(0f, 8f, 0f), 0f, 1)
            .Swing(Tail, new Vector3(0f, 0f, 20f), 0f, 2)
            .Build();
}

/*
 * Turns a fighter's appearance into a list of boxes, spheres and capsules, plus a few reference
 * heights. For runs the private constructor, which builds the whole figure at once, so a finished
 * layout no longer changes. Work goes from the ground up: the leg heights place the body, and the
 * top of the torso then places the head and arms. Height mostly scales vertical lengths and Build
 * widths, while Head and Arms scale their own parts. Appending to one shared list fixes the order
 * of the parts.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Art;

/// <summary>The parts of a fighter figure in a guard stance, computed from its appearance; both the 3D model and the portrait use it.</summary>
public sealed class FigureLayout
{
    private static readonly Color s_eyes = new(0.08f, 0.07f, 0.1f);

    /// <summary>
    /// A figure has at most 26 parts, reached with spiky hair, so the initial capacity avoids
    /// growth.
    /// </summary>
    private readonly List<FigurePart> _parts = new(32);

    /// <summary>
    /// Look must be set before Build runs, because the building methods read it.
    /// </summary>
    private FigureLayout(FighterAppearance look)
    {
        Look = look;
        Build();
    }

    public FighterAppearance Look { get; }

    /// <summary>
    /// Parts appear in the order legs, body, head, hair, arms. Names are not unique: spiky hair
    /// adds three parts called Spike, so a lookup by name finds only one of them.
    /// </summary>
    public IReadOnlyList<FigurePart> Parts => _parts;

    /// <summary>
    /// Centre of the skull without hair; hair parts are placed relative to it.
    /// </summary>
    public Vector3 HeadCentre { get; private set; }

    /// <summary>Height of the top of the head (hair included) above the feet.</summary>
    public float HeadTop { get; private set; }

    /// <summary>Height of the shoulders above the feet.</summary>
    public float ShoulderHeight { get; private set; }

    public static FigureLayout For(FighterAppearance look) => new(look);

    /// <summary>
    /// Each step needs the height reached by the one before. With Height 1 the knee is at 0.48, the
    /// hip at 0.90 and the torso top at 1.43. The foot height is fixed, so short and tall fighters
    /// have equally thick feet.
    /// </summary>
    private void Build()
    {
        float h = Look.Height;
        float b = Look.Build;
        const float FootTop = 0.08f;
        float knee = FootTop + 0.4f * h;
        float hip = knee + 0.42f * h;
        AddLegs(FootTop, knee, hip, b);
        float torsoTop = AddBody(hip, h, b);
        AddHead(torsoTop);
        AddArms(torsoTop, h, b);
    }

    private void AddLegs(float footTop, float knee, float hip, float b)
    {
        // Runs for -1 and 1 only, mirroring each part across x 0; the left side is negative x.
        for (int side = -1; side <= 1; side += 2)
        {
            string prefix = side < 0 ? "Left" : "Right";
            float x = side * 0.13f * b;
            // The foot stands wider than the knee, and the knee wider than the hip (0.17, 0.13 and
            // 0.1 times the build), which spreads the stance.
            float footX = side * 0.17f * b;
            _parts.Add(FigurePart.Box(prefix + "Foot", new Vector3(footX, 0.04f, 0.05f), new Vector3(0.14f * b, 0.08f, 0.27f), Look.Accent));
            _parts.Add(FigurePart.Capsule(prefix + "Shin", new Vector3(footX, footTop + 0.05f, 0f), new Vector3(x, knee, 0.02f), 0.15f * b, Look.Secondary));
            // Shin and thigh share the knee point exactly, so the leg stays joined. Change the
            // knee in both lines together.
            _parts.Add(FigurePart.Capsule(prefix + "Thigh", new Vector3(x, knee, 0.02f), new Vector3(side * 0.1f * b, hip, 0f), 0.19f * b, Look.Secondary));
        }
    }

    /// <summary>
    /// Stacks pelvis, belt, torso and neck on the hip and returns the top of the torso, from which
    /// head and arms are measured.
    /// </summary>
    private float AddBody(float hip, float h, float b)
    {
        _parts.Add(FigurePart.Box("Pelvis", new Vector3(0f, hip, 0f), new Vector3(0.36f * b, 0.16f * h, 0.22f * b), Look.Secondary));
        _parts.Add(FigurePart.Box("Belt", new Vector3(0f, hip + 0.08f * h, 0f), new Vector3(0.39f * b, 0.06f, 0.24f * b), Look.Accent));
        float torsoHeight = 0.42f * h;
        // The torso's lower edge lies 0.11 of the height above the hip. At Height 1 that is 1.01,
        // just where the belt ends, so no gap shows at the waist.
        float torsoCentre = hip + 0.11f * h + torsoHeight * 0.5f;
        _parts.Add(FigurePart.Box("Torso", new Vector3(0f, torsoCentre, 0f), new Vector3(0.46f * b, torsoHeight, 0.26f * b), Look.Primary));
        float torsoTop = torsoCentre + torsoHeight * 0.5f;
        // Half the torso depth plus half the emblem's own thickness rests its back on the chest,
        // and the 45 degree roll makes it a diamond.
        _parts.Add(FigurePart.Box("Emblem", new Vector3(0f, torsoTop - 0.14f * h, 0.13f * b + 0.01f), new Vector3(0.13f * b, 0.1f, 0.02f), Look.Accent, 45f));
        _parts.Add(FigurePart.Capsule("Neck", new Vector3(0f, torsoTop - 0.02f, 0f), new Vector3(0f, torsoTop + 0.06f, 0f), 0.11f * b, Look.Skin));
        ShoulderHeight = torsoTop - 0.05f;
        return torsoTop;
    }

    /// <summary>
    /// Sets HeadCentre and HeadTop before adding the hair, since AddHair raises HeadTop further for
    /// some styles.
    /// </summary>
    private void AddHead(float torsoTop)
    {
        float d = 0.26f * Look.Head;
        // The skull's underside sits at the neck's upper end, 0.06 above the torso. With Height
        // and Head at 1 the centre is at 1.62 and HeadTop at 1.75.
        var centre = new Vector3(0f, torsoTop + 0.06f + d * 0.5f, 0f);
        HeadCentre = centre;
        HeadTop = centre.Y + d * 0.5f;
        _parts.Add(FigurePart.Sphere("Head", centre, new Vector3(d * 0.92f, d, d * 0.95f), Look.Skin));
        for (int side = -1; side <= 1; side += 2)
        {
            // Placed at 0.45 of the head size, close to the front of the skull at 0.475, so the
            // eyes show on the surface. Their spacing follows Head but their size is fixed.
            _parts.Add(FigurePart.Box(side < 0 ? "LeftEye" : "RightEye", centre + new Vector3(side * 0.05f * Look.Head, 0.015f, d * 0.45f), new Vector3(0.035f, 0.045f, 0.02f), s_eyes));
        }

        AddHair(centre, d);
    }

    /// <summary>
    /// Adds the parts of one style around the head centre, with d as the head's height. Bald has no
    /// case here, so it adds nothing and leaves HeadTop as it is.
    /// </summary>
    private void AddHair(Vector3 head, float d)
    {
        Color hair = Look.Hair;
        switch (Look.HairStyle)
        {
            case HairStyle.Short:
                _parts.Add(FigurePart.Sphere("Hair", head + new Vector3(0f, d * 0.2f, -d * 0.04f), new Vector3(d * 0.98f, d * 0.66f, d * 1.0f), hair));
                break;
            case HairStyle.Spiky:
                _parts.Add(FigurePart.Sphere("Hair", head + new Vector3(0f, d * 0.22f, -d * 0.04f), new Vector3(d * 0.98f, d * 0.6f, d), hair));
                for (int i = -1; i <= 1; i++)
                {
                    // The middle spike stands upright; the outer two sit slightly lower and lean
                    // outwards by 28 degrees.
                    _parts.Add(FigurePart.Box("Spike", head + new Vector3(i * d * 0.26f, d * 0.55f - MathF.Abs(i) * d * 0.08f, 0f), new Vector3(d * 0.16f, d * 0.36f, d * 0.16f), hair, -i * 28f));
                }

                // Covers the middle spike, whose tip is 0.55 + 0.18 = 0.73 of d above the centre,
                // against a raised top of 0.75. Adjust this when the spikes change.
                HeadTop += d * 0.25f;
                break;
            case HairStyle.Long:
                _parts.Add(FigurePart.Sphere("Hair", head + new Vector3(0f, d * 0.2f, -d * 0.05f), new Vector3(d * 1.02f, d * 0.7f, d * 1.02f), hair));
                _parts.Add(FigurePart.Box("HairBack", head + new Vector3(0f, -d * 0.35f, -d * 0.3f), new Vector3(d * 0.95f, d * 1.1f, d * 0.3f), hair));
                break;
            case HairStyle.Topknot:
                _parts.Add(FigurePart.Sphere("Hair", head + new Vector3(0f, d * 0.22f, -d * 0.05f), new Vector3(d * 0.96f, d * 0.6f, d * 0.98f), hair));
                _parts.Add(FigurePart.Sphere("Knot", head + new Vector3(0f, d * 0.62f, -d * 0.05f), new Vector3(d * 0.36f, d * 0.36f, d * 0.36f), hair));
                // Matches the knot's top exactly: 0.62 + 0.18 = 0.80 of d above the centre, the
                // skull's 0.5 plus 0.3.
                HeadTop += d * 0.3f;
                break;
        }
    }

    private void AddArms(float torsoTop, float h, float b)
    {
        // Arm length scales how far the elbow drops and the fist reaches forward, not the sideways
        // offsets, so long arms push the guard out without widening it.
        float reach = Look.Arms * h;
        float shoulderY = torsoTop - 0.06f;
        for (int side = -1; side <= 1; side += 2)
        {
            string prefix = side < 0 ? "Left" : "Right";
            var shoulder = new Vector3(side * 0.3f * b, shoulderY, 0f);
            var elbow = new Vector3(side * 0.34f * b, shoulderY - 0.26f * reach, 0.1f);
            // The fist comes back up almost to shoulder height and inwards. With Height, Arms and
            // Build at 1 the shoulder is at y 1.37, the elbow at 1.11 and the fist at 1.33, 0.3 in
            // front.
            var fist = new Vector3(side * 0.2f * b, shoulderY - 0.04f * reach, 0.3f * reach);
            _parts.Add(FigurePart.Sphere(prefix + "Shoulder", shoulder, new Vector3(0.17f * b, 0.15f * b, 0.17f * b), Look.Primary));
            _parts.Add(FigurePart.Capsule(prefix + "UpperArm", shoulder, elbow, 0.13f * b, Look.Primary));
            _parts.Add(FigurePart.Capsule(prefix + "Forearm", elbow, fist, 0.12f * b, Look.Skin));
            _parts.Add(FigurePart.Sphere(prefix + "Glove", fist, new Vector3(0.15f * b, 0.15f * b, 0.15f * b), Look.Accent));
        }
    }
}

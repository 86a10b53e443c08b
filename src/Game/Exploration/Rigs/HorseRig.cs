using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration.Rigs;

/// <summary>Builds the rideable horse: a quadruped with a saddle and the mount point a rider steps from.</summary>
/// <remarks>The rider sits on <see cref="BackBone"/> (the body bone) and takes the saddle's rotation; the mount point is a direct child of the root.</remarks>
public static class HorseRig
{
    /// <summary>The bone a rider is attached to.</summary>
    public const string BackBone = QuadrupedBones.Body;

    public const string SaddleName = "Saddle";

    public const string MountPointName = "horseMountPoint";

    /// <summary>Where the mount point stands beside the horse, in the horse's space (its left side).</summary>
    public static readonly Vector3 MountPointOffset = new(-0.8f, 0f, 0f);

    private static readonly Color s_saddle = new(0.45f, 0.2f, 0.1f);
    private static readonly Color s_blanket = new(0.8f, 0.15f, 0.15f);

    /// <summary>Height of a rider's feet once seated on the default horse: the back bone plus the 0.1 the mount adds.</summary>
    public static float SeatHeight => QuadrupedRig.BodyCentreHeight(AnimalLooks.Horse.Body) + 0.1f;

    public static SceneObject Build(World world, string name = "horse", Transform? parent = null)
    {
        QuadrupedLook l = AnimalLooks.Horse.Body;
        SceneObject root = AnimalRig.Build(world, name, AnimalLooks.Horse, parent);
        var rig = new RigBuilder(root);
        Transform body = root.GetComponent<Rig>()!.Bone(BackBone)!;
        rig.Box(body, s_blanket, new Vector3(0f, l.BodyHeight * 0.5f, 0f), new Vector3(l.BodyWidth * 1.08f, l.BodyHeight * 0.05f, l.BodyLength * 0.32f), name: "Blanket");
        rig.Box(body, s_saddle, new Vector3(0f, l.BodyHeight * 0.56f, 0f), new Vector3(l.BodyWidth * 0.8f, l.BodyHeight * 0.12f, l.BodyLength * 0.22f), name: SaddleName);
        var mountPoint = new SceneObject(MountPointName, root.Transform);
        mountPoint.Transform.LocalPosition = MountPointOffset;
        return root;
    }
}

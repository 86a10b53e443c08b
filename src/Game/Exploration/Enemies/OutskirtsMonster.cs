/*
 * Assembles a monster by stacking components on a rig's root object and its bones. The root gets
 * movement, animation, sound, the sight trigger and the Enemy that looks up its partners there by
 * type; the bones get colliders, kinematic bodies and hit detectors through AddZone. Head, chest
 * and hips can be hit from the start, while the limb colliders wait disabled in an array that
 * Enemy.Die switches on. Sizes follow the look's measurements, so monsters of another height keep
 * their proportions.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Exploration.Sounds;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Exploration.Enemies;

/// <summary>Builds one outskirts monster: the rig, its agent, senses and behaviour, the head and body hit zones, and the limb bodies of its ragdoll.</summary>
public static class OutskirtsMonster
{
    /// <summary>
    /// EnemySences uses this radius both as the trigger zone and as the length of its sight ray. A
    /// chase can last beyond it, up to Enemy.SightGiveUpDistance, 30.
    /// </summary>
    public const float SightRadius = 14f;

    private static readonly string[] s_limbs = { LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm, LeftUpperLeg, LeftLowerLeg, RightUpperLeg, RightLowerLeg };

    public static Enemy Build(World world, string name, Vector3 position, Transform[] waypoints, Transform? restPoint, Transform? parent = null)
    {
        HumanoidLook look = VillageLooks.Monster;
        SceneObject root = MonsterRig.Build(world, name, look, parent);
        root.Transform.Position = position;
        Rig rig = root.GetComponent<Rig>()!;
        // Scale against a height of 1.8: a look 2.7 tall gives 1.5, and the limb capsules below
        // become 0.45 high instead of 0.3.
        float s = look.Height / 1.8f;

        root.AddComponent<SnapToSurface>();
        NavAgent agent = root.AddComponent<NavAgent>();
        agent.Speed = 0.1f;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 160f;
        agent.StoppingDistance = 0.3f;
        AnimationStateMachine animator = root.AddComponent<AnimationStateMachine>();
        animator.Graph = EnemyGraph.Instance;

        // The agent walks the enemy; only the attacks carry a root path, the step in that brings the blow home.
        animator.ApplyRootMotion = true;
        root.AddComponent<AudioSource>().Channel = AudioChannel.Effects;
        SphereCollider sight = root.AddComponent<SphereCollider>();
        sight.IsTrigger = true;
        sight.Radius = SightRadius;
        root.AddComponent<EnemySences>();

        SphereCollider skull = AddZone<SphereCollider>(rig.Bone(Head)!, head: true);
        // With a head size of 0.4 the sphere has radius 0.22 about a centre 0.2 above the bone, so
        // it reaches from -0.02 to 0.42.
        skull.Radius = look.HeadSize * 0.55f;
        skull.Center = new Vector3(0f, look.HeadSize * 0.5f, 0f);
        BoxCollider chest = AddZone<BoxCollider>(rig.Bone(HumanoidBones.Chest)!, head: false);
        chest.Size = new Vector3(look.ShoulderWidth + look.LimbThickness * 0.5f, 0.3f * s, 0.26f * s);
        chest.Center = new Vector3(0f, 0.13f * s, 0f);
        BoxCollider hips = AddZone<BoxCollider>(rig.Bone(Hips)!, head: false);
        hips.Size = new Vector3(look.ShoulderWidth * 0.8f, 0.3f * s, 0.22f * s);
        hips.Center = new Vector3(0f, 0.08f * s, 0f);

        var limbColliders = new Collider[s_limbs.Length];
        for (int i = 0; i < s_limbs.Length; i++)
        {
            CapsuleCollider limb = AddZone<CapsuleCollider>(rig.Bone(s_limbs[i])!, head: false);
            limb.Radius = look.LimbThickness * 0.5f;
            limb.Height = 0.3f * s;
            limb.Center = new Vector3(0f, -0.14f * s, 0f);
            // Off while the enemy lives, so stones meet only head, chest and hips. Die can enable
            // it only through the array filled on the next line.
            limb.Enabled = false;
            limbColliders[i] = limb;
        }

        root.AddComponent<BlobShadow>().Size = 1.5f;
        root.AddComponent<RagdollLinks>();
        Enemy enemy = root.AddComponent<Enemy>();
        // One head hit of 100 or five body hits of 20 use this up.
        enemy.health = 100f;
        // The caller's array is kept, not copied, so monsters given the same one share its
        // waypoints, while each keeps its own index into it.
        enemy.waypoint = waypoints;
        enemy.restPoint = restPoint;
        // Without a rest point fatigue must stay off, since Enemy would otherwise enter Rest with
        // no new target.
        enemy.canRest = restPoint is not null;
        enemy.ragDallColliders = limbColliders;
        enemy.aggroSound = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Roar1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Roar2) };
        enemy.hitSound = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Pain1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Pain2) };
        enemy.m_FootstepSoundsGround = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.MonsterStep) };
        enemy.feedingSound = VillageSoundLibrary.Sounds.Get(VillageSoundNames.Feeding);
        return enemy;
    }

    /// <summary>A bone made a hit zone: its collider, a kinematic body that follows the animation, and the detector.</summary>
    private static T AddZone<T>(Transform bone, bool head) where T : Collider, new()
    {
        T collider = bone.SceneObject.AddComponent<T>();
        RigidBody body = bone.SceneObject.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = head ? 6f : 12f;
        body.Drag = 0.4f;
        body.AngularDrag = 2f;
        bone.SceneObject.AddComponent<HitDetector>().thisIsHead = head;
        return collider;
    }
}

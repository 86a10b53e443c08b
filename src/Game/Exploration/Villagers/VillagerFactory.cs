using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Exploration.Sounds;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>Builds a villager: a humanoid rig with its controller, animation, state machine, talk and speech bubble.</summary>
public static class VillagerFactory
{
    /// <summary>A villager with up to four workplaces, one per work animation (A hammers, B sweeps, C bends to the stone, D digs); it sets off for C first.</summary>
    public static NPC Build(World world, VillagerRole role, Vector3 position, VillagerWorkplaces workplaces, IReadOnlyList<string> lines, Transform? parent = null)
    {
        SceneObject root = HumanoidRig.Build(world, role.ToString(), VillageLooks.Villager((int)role), parent);
        root.Transform.Position = position;
        CharacterController controller = root.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1.75f;
        controller.Center = new Vector3(0f, 0.875f + controller.SkinWidth, 0f);
        root.AddComponent<AnimationStateMachine>().Graph = VillagerGraph.Instance;
        root.AddComponent<AudioSource>().Channel = AudioChannel.Effects;
        root.AddComponent<BlobShadow>().Size = 0.9f;
        root.AddComponent<WorkshopEvents>().Workshop = workplaces.Workshop;
        root.AddComponent<FootstepSounds>().steps = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Step3) };

        NPC villager = root.AddComponent<NPC>();
        villager.occupationA = workplaces.A;
        villager.occupationB = workplaces.B;
        villager.occupationC = workplaces.C;
        villager.occupationD = workplaces.D;
        villager.occupationArr = workplaces.All();
        villager.timeForWorkMin = 6f;
        villager.timeForWorkMax = 14f;
        root.AddComponent<VillagerTalk>();
        root.AddComponent<SpeechBubble>().Lines = lines;
        return villager;
    }
}

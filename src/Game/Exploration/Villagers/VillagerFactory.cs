using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>Builds a villager: a humanoid rig with its controller, animation, state machine, talk and speech bubble.</summary>
public static class VillagerFactory
{
    /// <param name="workplaces">Up to four workplaces, A to D; the villager sets off for the third (or the last one given).</param>
    public static NPC Build(VillagerRole role, Vector3 position, IReadOnlyList<SceneObject> workplaces, IReadOnlyList<string> lines, Transform? parent = null)
    {
        SceneObject root = HumanoidRig.Build(role.ToString(), VillageLooks.Villager((int)role), parent);
        root.Transform.Position = position;
        CharacterController controller = root.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1.75f;
        controller.Center = new Vector3(0f, 0.875f + controller.SkinWidth, 0f);
        root.AddComponent<AnimationStateMachine>().Graph = VillagerGraph.Instance;
        root.AddComponent<AudioSource>().Channel = AudioChannel.Effects;
        root.AddComponent<BlobShadow>().Size = 0.9f;

        NPC villager = root.AddComponent<NPC>();
        villager.occupationA = workplaces.Count > 0 ? workplaces[0] : null;
        villager.occupationB = workplaces.Count > 1 ? workplaces[1] : null;
        villager.occupationC = workplaces.Count > 2 ? workplaces[2] : workplaces.Count > 0 ? workplaces[^1] : null;
        villager.occupationD = workplaces.Count > 3 ? workplaces[3] : null;
        var choices = new SceneObject[workplaces.Count];
        for (int i = 0; i < choices.Length; i++)
        {
            choices[i] = workplaces[i];
        }

        villager.occupationArr = choices;
        villager.timeForWorkMin = 6f;
        villager.timeForWorkMax = 14f;
        root.AddComponent<VillagerTalk>();
        root.AddComponent<SpeechBubble>().Lines = lines;
        return villager;
    }
}

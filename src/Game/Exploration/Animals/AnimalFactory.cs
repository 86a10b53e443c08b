/*
 * Assembles each animal from a rig, a navigation agent, sounds, a shadow and the component that
 * drives it. Dog and Grazer both go through Agent for the shared movement settings and then
 * override what differs. The driving component is added last, after the position and the
 * components it looks up are in place. Grazers also take a random source, which sets their heading
 * here and their wandering later.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Exploration.Sounds;

namespace ArenaSaga.Game.Exploration.Animals;

/// <summary>Builds the village's animals: the player's dog and the cows and sheep of the herd.</summary>
public static class AnimalFactory
{
    /// <summary>The object name the player's probe knows the dog by.</summary>
    public const string DogName = "dog";

    /// <summary>How high the dog's collider reaches: above the player's probe ray.</summary>
    public const float CallReachHeight = 1.3f;

    public static DogControl Dog(World world, Vector3 position, Transform? parent = null)
    {
        SceneObject dog = AnimalRig.Build(world, DogName, AnimalLooks.Dog, parent);
        dog.Transform.Position = position;
        NavAgent agent = Agent(dog, 0.35f);
        // Replaces the 0.35 that Agent has just set, so the dog halts further from its
        // destination, which is the player's position when it follows.
        agent.StoppingDistance = 1.2f;
        dog.AddComponent<AnimationStateMachine>().Graph = DogGraph.Instance;
        dog.AddComponent<AudioSource>().Channel = AudioChannel.Effects;
        dog.AddComponent<FootstepSounds>();
        dog.AddComponent<BlobShadow>().Size = 0.8f;

        // Taller than the dog, so the player's probe (a metre up) meets it: E while facing the dog calls it.
        CapsuleCollider reach = dog.AddComponent<CapsuleCollider>();
        reach.Radius = 0.3f;
        reach.Height = CallReachHeight;
        // Centring at half the height, 0.65, makes the capsule start at the dog's origin and end
        // at 1.3.
        reach.Center = new Vector3(0f, CallReachHeight * 0.5f, 0f);
        return dog.AddComponent<DogControl>();
    }

    public static FSM Grazer(World world, bool cow, Vector3 position, Rng random, Transform? parent = null)
    {
        SceneObject animal = AnimalRig.Build(world, cow ? "Cow" : "Sheep", cow ? AnimalLooks.Cow : AnimalLooks.Sheep, parent);
        // The position has to be set before FSM is added below, because FSM.OnCreate stores the
        // current position as the animal's home.
        animal.Transform.Position = position;
        animal.Transform.Rotation = Engine.Math.Mathf.FromEuler(0f, random.Range(0f, 360f), 0f);
        NavAgent agent = Agent(animal, cow ? 0.6f : 0.4f);
        agent.Speed = cow ? 1.2f : 1.5f;
        ClipPlayer clips = animal.AddComponent<ClipPlayer>();
        clips.AddClip(QuadrupedClips.Walk);
        clips.AddClip(QuadrupedClips.Eat);
        clips.PlayOnStart = FSM.EatClip;
        animal.AddComponent<AudioSource>().Channel = AudioChannel.Effects;
        Hooves(animal, 0.35f);
        animal.AddComponent<BlobShadow>().Size = cow ? 1.6f : 1.1f;
        FSM grazer = animal.AddComponent<FSM>();
        grazer.iamACow = cow;
        // The source that drew the heading goes on to drive the wandering, so adding or removing a
        // draw here shifts every later choice of a seeded animal. Without this line FSM would draw
        // from the world's shared numbers.
        grazer.Random = random;
        return grazer;
    }

    private static void Hooves(SceneObject animal, float volume)
    {
        FootstepSounds steps = animal.AddComponent<FootstepSounds>();
        steps.steps = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hoof1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hoof2) };
        steps.volume = volume;
    }

    /// <summary>
    /// The radius becomes the stopping distance: 0.6 for a cow and 0.4 for a sheep.
    /// </summary>
    private static NavAgent Agent(SceneObject animal, float radius)
    {
        animal.AddComponent<SnapToSurface>().Reach = 8f;
        NavAgent agent = animal.AddComponent<NavAgent>();
        agent.Acceleration = 6f;
        agent.AngularSpeed = 200f;
        agent.StoppingDistance = radius;
        return agent;
    }
}

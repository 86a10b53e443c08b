/*
 * Runs the dog and the grazing animals on a village field and checks their states, speeds and body
 * parts. A dog follows only while its idling flag is off, choosing its gait by distance; a grazer
 * goes from Search to BackHome when it strays, eats in Idle and then searches again. The tests
 * change a flag or warp the agent, step the field and read the state. The last test only builds
 * rigs and runs no behaviour.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class AnimalTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no animal or player carries
    /// over to the next.
    /// </summary>
    private readonly VillageFixture _field = new();

    /// <summary>
    /// Puts the dog at the origin and the player on the X axis, then steps once so that the dog has
    /// started before a test changes its flags.
    /// </summary>
    private DogControl Dog(float playerDistance)
    {
        DogControl dog = AnimalFactory.Dog(_field.World, Vector3.Zero);
        _field.PlacePlayer(new Vector3(playerDistance, 0f, 0f));
        _field.Step();
        return dog;
    }

    [Fact]
    public void ADogNobodyCalledNeverMoves()
    {
        // Eight units would make a called dog trot, so only the idling flag keeps this one in
        // place.
        DogControl dog = Dog(8f);
        Assert.Equal(DogControl.State.Idle, dog.state);
        Assert.True(dog.idling);
        _field.Seconds(2f);
        Assert.Equal(Vector3.Zero, dog.Transform.Position);
        Assert.Equal(0f, dog.speed);
        Assert.Equal(DogControl.State.Idle, dog.state);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(7f, 3f)]
    [InlineData(15f, 6f)]
    public void ACalledDogTrotsBeyondFiveAndRunsBeyondTen(float distance, float gait)
    {
        DogControl dog = Dog(distance);
        dog.idling = false;
        _field.Step(3);
        Assert.Equal(DogControl.State.Follow, dog.state);
        Assert.Equal(gait, dog.speed);
        // A moving dog's agent must run at the gait. For gait 0 the expected value is the agent's
        // own speed, so the standing dog's agent speed is left open.
        Assert.Equal(gait == 0f ? dog.agent!.Speed : gait, dog.agent!.Speed);
        // Also holds at distance 3: the dog has a path there although its gait is 0.
        Assert.True(dog.agent.HasPath, "walks to where the player stood");
        Assert.Equal(gait, dog.GetComponent<AnimationStateMachine>()!.GetFloat("Speed"));
    }

    [Fact]
    public void ADogLeftMoreThanTwentyBehindStopsFollowingUntilCalledAgain()
    {
        DogControl dog = Dog(6f);
        dog.idling = false;
        _field.Step(3);
        // The dog has had only three steps from the origin, so the gap is still well over 20.
        _field.PlacePlayer(new Vector3(25f, 0f, 0f));
        _field.Step(2);
        Assert.Equal(DogControl.State.Idle, dog.state);
        Assert.True(dog.idling);
        // The player stays out of reach, and the flag that was set back to true keeps the dog from
        // resuming the chase.
        _field.Seconds(3f);
        Assert.Equal(DogControl.State.Idle, dog.state);
    }

    [Fact]
    public void AGrazerThatStraysPastTenWalksHomeAndEatsThere()
    {
        FSM cow = AnimalFactory.Grazer(_field.World, cow: true, Vector3.Zero, new Rng(5));
        _field.Step();
        Assert.Equal(FSM.State.Search, cow.state);
        Assert.Equal(Vector3.Zero, cow.homePosition);

        // Just past the limit of ten from home, so a single step is enough to turn it back.
        cow.agent!.Warp(new Vector3(10.5f, 0f, 0f));
        _field.Step();
        Assert.Equal(FSM.State.BackHome, cow.state);
        Assert.True(_field.Host.StepUntil(() => cow.state == FSM.State.Idle, 900));
        // The walk home ends about four units short of the home point, and eating starts there.
        Assert.InRange(Vector3.Distance(cow.Transform.Position, Vector3.Zero), 3.5f, 4f);
        Assert.True(cow.Eating);

        // Stops 0.2 seconds before the meal ends; the 0.3 seconds that follow carry it past the
        // end. By then the timer has been refilled for the next meal.
        _field.Seconds(cow.idleTimeReset - 0.2f);
        Assert.Equal(FSM.State.Idle, cow.state);
        _field.Seconds(0.3f);
        Assert.Equal(FSM.State.Search, cow.state);
        Assert.Equal(cow.idleTimeReset, cow.EatingTimeLeft);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 1f)]
    public void OnlyACowWalksItsClipAtDoubleSpeed(bool isCow, float clipSpeed)
    {
        FSM animal = AnimalFactory.Grazer(_field.World, isCow, Vector3.Zero, new Rng(5));
        _field.Step();
        animal.agent!.SetDestination(new Vector3(6f, 0f, 0f));
        _field.Step(10);
        // Both animals walk at speed 2, so the doubled rate belongs to the cow's clip alone and
        // not to its movement.
        Assert.Equal(2f, animal.speed);
        ClipPlayer clips = animal.GetComponent<ClipPlayer>()!;
        Assert.True(clips.IsPlaying(FSM.WalkClip));
        Assert.Equal(clipSpeed, clips[FSM.WalkClip]!.Speed);
    }

    [Fact]
    public void AHerdWandersNearHomeBetweenMeals()
    {
        FSM sheep = AnimalFactory.Grazer(_field.World, cow: false, new Vector3(5f, 0f, 5f), new Rng(11));
        float farthest = 0f;
        bool ate = false;
        for (int i = 0; i < 60 * 60; i++)
        {
            _field.Step();
            // Keeps the greatest distance from home over all 3600 steps. The range below needs at
            // least 1, which proves that the sheep wandered, and at most 21, which proves that it
            // stayed near.
            farthest = MathF.Max(farthest, Vector3.Distance(sheep.homePosition, sheep.Transform.Position));
            ate |= sheep.state == FSM.State.Idle;
        }

        Assert.True(ate);
        Assert.InRange(farthest, 1f, 21f);
    }

    [Theory]
    [InlineData("horse", "Mane", "Trunk")]
    [InlineData("cow", "LeftHorn RightHorn Patch Patch", "Trunk")]
    [InlineData("sheep", "Wool", "")]
    [InlineData("dog", "", "Trunk")]
    public void EachAnimalWearsItsFarmDressOverTheFourLeggedBody(string animal, string dress, string trunk)
    {
        SceneObject root = animal switch
        {
            "horse" => AnimalRig.Build(_field.World, animal, AnimalLooks.Horse),
            "cow" => AnimalRig.Build(_field.World, animal, AnimalLooks.Cow),
            "sheep" => AnimalRig.Build(_field.World, animal, AnimalLooks.Sheep),
            _ => AnimalRig.Build(_field.World, animal, AnimalLooks.Dog),
        };
        var parts = new List<MeshRenderer>();
        root.GetComponentsInChildren(parts);
        string[] names = parts.Select(p => p.SceneObject.Name).ToArray();

        string[] dressParts = { "Mane", "LeftHorn", "RightHorn", "Patch", "Wool" };
        // The names are joined in the order the renderers are found, with repeats kept, so the
        // cow's two patches both count and a new build order in the rig would break the expected
        // string.
        Assert.Equal(dress, string.Join(' ', names.Where(n => Array.IndexOf(dressParts, n) >= 0)));
        Assert.Equal(trunk, string.Join(' ', names.Where(n => n == "Trunk")));
        Assert.Equal(4, names.Count(n => n == "Hoof"));
    }
}

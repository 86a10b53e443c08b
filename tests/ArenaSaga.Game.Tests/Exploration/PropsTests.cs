/*
 * Covers the village's props: chests that open and pay out, crows, animal voices, and coins or
 * diamonds to walk through. Each class creates its own host, places the prop and, where needed, a
 * player, and then steps frame by frame while moving the player or pressing E. Paid coins are
 * counted as active copies in the world, while picked-up ones are read from the preference store.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animation;
using static ArenaSaga.Game.Tests.Exploration.ExplorationFixture;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class ChestTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();
    private readonly SceneObject _player;
    private readonly Chest _chest;

    /// <summary>
    /// The chest stays at the origin, so a player's Z is its distance from the chest. The coin is
    /// an inactive template, which lets Coins tell the paid copies from it by their active flag.
    /// </summary>
    public ChestTests()
    {
        _player = new SceneObject(_host.World, "Player") { Tag = LocomotionPlayer.PlayerTag };
        var chestObject = new SceneObject(_host.World, "chest");
        ClipPlayer clips = chestObject.AddComponent<ClipPlayer>();
        clips.AddClip(PropClips.ChestIdle);
        clips.AddClip(PropClips.ChestOpen);
        clips.AddClip(PropClips.ChestClose);
        _chest = chestObject.AddComponent<Chest>();
        var coin = new SceneObject(_host.World, "coin");
        coin.SetActive(false);
        _chest.loot = coin;
        _host.Step();
    }

    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// The limit is inclusive: 2.0 still opens the chest and 2.01 does not.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    public void EOpensTheChestOnlyWithinTwo(float distance, bool opens)
    {
        Assert.Equal(opens, PressEAt(distance));
        Assert.Equal(opens, _chest.GetComponent<ClipPlayer>()!.IsPlaying("chestOpen"));
    }

    [Fact]
    public void ItClosesOnlyBeyondThreeAndItsSecondOpeningPaysNothing()
    {
        Assert.True(PressEAt(1f));
        int paid = Coins();
        int count = _chest.GoldCount;
        Assert.Equal(count, paid);

        // Closing has a wider limit than opening: the chest stays open at 3.0 and shuts at 3.01.
        // Between 2 and 3 an open chest stays open, but a closed one cannot be opened, as the try
        // at 2.5 shows.
        StandAt(3.0f);
        Assert.True(_chest.IsOpen);
        StandAt(3.01f);
        Assert.False(_chest.IsOpen);
        StandAt(2.5f);
        _host.Tap(Key.E);
        _host.Step();
        Assert.False(_chest.IsOpen);

        Assert.True(PressEAt(1f));
        // The same number of copies and the same count as after the first opening: the loot is
        // paid once per chest, not once per opening.
        Assert.Equal((paid, count), (Coins(), _chest.GoldCount));
    }

    [Fact]
    public void EveryPayoutHoldsOneToNineCoinsScatteredAtTheChestsHeightWithinFour()
    {
        var seen = new HashSet<int>();
        // Each seed gets a fresh world, since a chest pays once. Reseeding comes after NewHost,
        // which would otherwise put its own fixed seed in place.
        for (ulong seed = 0; seed < 200; seed++)
        {
            HeadlessHost host = NewHost();
            host.World.Services.Rng.Reseed(seed);
            new SceneObject(host.World, "Player") { Tag = LocomotionPlayer.PlayerTag }.Transform.Position = new Vector3(0f, 3f, 1f);
            var chestObject = new SceneObject(host.World, "chest");
            chestObject.Transform.Position = new Vector3(0f, 3f, 0f);
            Chest chest = chestObject.AddComponent<Chest>();
            var coin = new SceneObject(host.World, "coin");
            coin.SetActive(false);
            chest.loot = coin;
            host.Step();
            host.Tap(Key.E);
            host.Step();
            seen.Add(chest.GoldCount);
            var copies = new List<SceneObject>();
            host.World.FindAllWithTag("Untagged", copies);
            foreach (SceneObject copy in copies)
            {
                if (copy.Name == "coin" && copy.ActiveSelf)
                {
                    Assert.Equal(3f, copy.Transform.Position.Y);
                    // The chest is at zero on X and Z, so the length of the flat position is the
                    // distance scattered.
                    Assert.InRange(new Vector2(copy.Transform.Position.X, copy.Transform.Position.Z).Length(), 0f, 4f);
                }
            }
        }

        // Over the 200 seeds each count from 1 to 9 has to turn up and no other, which pins both
        // ends of the range.
        Assert.Equal(Enumerable.Range(1, 9), seen.Order());
    }

    [Fact]
    public void AChestOpenedInASceneWithoutABusWritesNoBusComplaint()
    {
        // The log is shared by the whole class, so lines from earlier tests are cleared before the
        // chest is opened.
        EventManager.NoBusLog.Clear();
        Assert.True(PressEAt(1f));
        Assert.False(EventManager.NoBusLog.Contains(EventManager.MissingLine));
    }

    [Fact]
    public void AChestWithoutLootStillOpens()
    {
        _chest.loot = null;
        Assert.True(PressEAt(1f));
        Assert.True(_chest.IsEmpty);
    }

    /// <summary>
    /// Standing at the new distance takes a frame of its own, in which an open chest may close,
    /// before E is tapped for the next one. The result is the chest's state, so it is also true for
    /// a chest that was open already and stayed so.
    /// </summary>
    private bool PressEAt(float distance)
    {
        StandAt(distance);
        _host.Tap(Key.E);
        _host.Step();
        return _chest.IsOpen;
    }

    private void StandAt(float distance)
    {
        _player.Transform.Position = new Vector3(0f, 0f, distance);
        _host.Step();
    }

    private int Coins()
    {
        var all = new List<SceneObject>();
        _host.World.FindAllWithTag("Untagged", all);
        return all.Count(o => o.Name == "coin" && o.ActiveSelf);
    }
}

/// <summary>
/// Checks a crow's step length and the choice of clips for an animal's voice.
/// </summary>
public sealed class CrowAndAnimalSoundsTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();

    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// The step is 1 / speed, so a higher speed value gives a slower crow: 2 moves it 0.5 a frame
    /// and 4 moves it 0.25.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0.25f)]
    public void ACrowCoversOneOverItsSpeedEachFrameWhateverTheFrameTime(float speed, float step)
    {
        var centre = new SceneObject(_host.World, "Mill top");
        centre.Transform.Position = new Vector3(0f, 20f, 0f);
        var crowObject = new SceneObject(_host.World, "crow");
        crowObject.Transform.Position = new Vector3(30f, 20f, 0f);
        Crow crow = crowObject.AddComponent<Crow>();
        crow.target = centre.Transform;
        crow.speed = speed;
        _host.Step();
        for (int i = 0; i < 20; i++)
        {
            Vector3 before = crowObject.Transform.Position;
            // Frames of 1/60 s and 1/20 s take turns, so a step scaled by the frame time would
            // differ threefold between them.
            _host.Step(1, i % 2 == 0 ? 1f / 60f : 1f / 20f);
            Assert.Equal(step, Vector3.Distance(before, crowObject.Transform.Position), 4);
        }
    }

    [Fact]
    public void VoicesComeOnlyFromClipsOneAndTwoTheFirstOnTheFirstFrame()
    {
        var animal = new SceneObject(_host.World, "cow");
        AudioSource source = animal.AddComponent<AudioSource>();
        AnimalSounds sounds = animal.AddComponent<AnimalSounds>();
        sounds.sounds = new[] { Clip("zero"), Clip("one"), Clip("two") };
        sounds.minTime = 0f;
        // Very short pauses make many voices fall within the 300 frames, enough for each clip that
        // can be chosen to be heard.
        sounds.maxTime = 0.05f;
        _host.Step();
        Assert.NotNull(source.Clip);
        var heard = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            _host.Step();
            heard.Add(source.Clip!.Name);
            sounds.PlaySound();
            heard.Add(source.Clip!.Name);
        }

        // The clip at index 0 is missing from the set although it was offered, so the pick starts
        // at index 1.
        Assert.Equal(new[] { "one", "two" }, heard.Order());
    }

    private static AudioClip Clip(string name) => new(name, new float[10], 100);
}

/// <summary>
/// Walks a player into and out of a pickup and reads the purse from the preference store.
/// </summary>
public sealed class CoinPickupTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();

    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// The key strings are those the purse is stored under, odd spelling included, so they must
    /// match exactly. From one below the largest int the count still rises by one, and at the
    /// largest it stays there.
    /// </summary>
    [Theory]
    [InlineData(false, "Coin", 0, 1)]
    [InlineData(true, "daimonds", 4, 5)]
    [InlineData(false, "Coin", int.MaxValue - 1, int.MaxValue)]
    [InlineData(false, "Coin", int.MaxValue, int.MaxValue)]
    public void WalkingThroughAPickupAddsOneOnceAndThePurseNeverWraps(bool diamond, string key, int before, int after)
    {
        _host.World.Services.Prefs.WriteInt(key, before);
        Floor(_host.World);
        LocomotionPlayer player = Player(_host.World, new Vector3(0f, 0f, -3f));
        var pickup = new SceneObject(_host.World, "coin");
        Engine.Physics.SphereCollider trigger = pickup.AddComponent<Engine.Physics.SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.7f;
        trigger.Center = new Vector3(0f, 0.7f, 0f);
        pickup.AddComponent<CoinPickup>().Diamond = diamond;
        _host.Step(2);

        // Three frames inside the trigger would show a pickup that pays per frame, and walking out
        // and back in below would show one that pays per visit.
        player.Transform.Position = Vector3.Zero;
        _host.Step(3);
        player.Transform.Position = new Vector3(0f, 0f, 3f);
        _host.Step(2);
        player.Transform.Position = Vector3.Zero;
        _host.Step(3);

        // The fallback of -1 matches no expected value, so a missing key cannot pass for a purse.
        Assert.Equal(after, _host.World.Services.Prefs.ReadInt(key, -1));
        Assert.True(pickup.IsDestroyed);
    }
}

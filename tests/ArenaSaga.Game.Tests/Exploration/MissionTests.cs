/*
 * Plays a mission from the well to the banner and back, and checks the phase, the tally and what
 * is written to the saves. The constructor stores the level before building the mission and then
 * steps once; tests move the player with Walk or let a monster do damage, and read the outcome
 * from the mission and its result screen. Winning pays coins and can unlock a level, while losing
 * pays nothing and is final.
 */
using System.Numerics;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class MissionTests
{
    private readonly VillageFixture _field = new();
    private readonly VillageMission _mission;

    private PreferenceStore Saves => _field.Saves;

    /// <summary>The player at the well (origin), the banner 30 m north.</summary>
    public MissionTests()
    {
        // The stored level counts from zero, so 2 is the third level and is worth 300.
        Saves.WriteInt(PrefKeys.PanelLevel, 2);
        _field.PlacePlayer(Vector3.Zero);
        _mission = MissionBuilder.Build(_field.World, _field.Player!, _field.Marker("Banner", new Vector3(0f, 0f, 30f)), _field.Marker("Well", Vector3.Zero), "Village");
        _field.Step();
    }

    /// <summary>
    /// Moves the player in equal parts with one step each, so the mission sees the whole path and
    /// not just its end. Counting from 1 to frames makes the last position exactly the target; 25 m
    /// over 30 frames is about 0.83 m a frame.
    /// </summary>
    private void Walk(Vector3 to, bool riding, int frames = 30)
    {
        _field.Player!.ridingHorse = riding;
        Vector3 from = _field.PlayerTransform.Position;
        for (int i = 1; i <= frames; i++)
        {
            _field.PlacePlayer(Vector3.Lerp(from, to, i / (float)frames));
            _field.Step();
        }
    }

    [Fact]
    public void RideToTheBannerWalkBackToTheWellAndTheTallyPaysTheRideAndTheLevel()
    {
        Walk(new Vector3(0f, 0f, 25f), riding: true);
        Walk(new Vector3(0f, 0f, 24f), riding: false);
        // Stopping 5 m short while mounted and then standing 6 m short on foot both leave the
        // banner unreached.
        Assert.Equal(MissionPhase.ToBanner, _mission.Phase);
        Walk(new Vector3(0f, 0f, 30f), riding: false);
        Assert.Equal(MissionPhase.ToWell, _mission.Phase);

        Walk(new Vector3(0f, 0f, 4f), riding: true);
        Assert.Equal(MissionPhase.Won, _mission.Phase);
        // Short of 51 m: the first frame of each ride (the mount) does not count, and the ride ends 5 m from the well.
        Assert.InRange(_mission.MetresRidden, 45f, 50f);
        ResultScreen result = _mission.Result!;
        Assert.True(result.SceneObject.ActiveSelf);
        Assert.False(result.isFail);
        Assert.Equal((20, 300), (result.DriftCoin, result.MissionReward));
        Assert.Equal(2, Saves.ReadInt(PrefKeys.FinishedPanelLevel, -1));
        Assert.Equal(VillageMission.WonTitle, _mission.ResultTitle!.Text);
        // The purse was empty, so it now holds 20 for the ride plus 300 for the level.
        Assert.Equal(320, Saves.ReadInt(PrefKeys.ControllerCoins, 0));
        // Level 2 is not the last of the levels unlocked here, so winning it unlocks nothing.
        Assert.Equal(1, Saves.ReadInt(PrefKeys.LevelLocks, 1));
    }

    /// <summary>
    /// The reward is 100 * (level + 1): 9 gives 1000 and -1 gives 0. The largest int would overflow
    /// and is held at the maximum, and -7 would come to -600 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(9, 1000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-1, 0)]
    [InlineData(-7, 0)]
    public void TheRewardIsAHundredPerLevelNumberAndNeverNegative(int storedLevel, int reward)
    {
        _mission.LevelIndex = storedLevel;
        Assert.Equal(reward, _mission.Reward);
    }

    [Fact]
    public void TheLastUnlockedLevelWonUnlocksTheNextOneWhichNextThenLoads()
    {
        // With three levels unlocked, the stored level 2 is the last of them, so this win raises
        // the count to 4.
        Saves.WriteInt(PrefKeys.LevelLocks, 3);
        Walk(new Vector3(0f, 0f, 30f), riding: false);
        Walk(Vector3.Zero, riding: false);
        Assert.Equal(4, Saves.ReadInt(PrefKeys.LevelLocks, 1));
        ResultActions actions = _mission.Result!.GetComponent<ResultActions>()!;
        Assert.True(actions.NextUnlocked);
    }

    [Fact]
    public void EnemiesThatBringTheHealthToZeroKnockThePlayerOutAndTheTallyShowsAFailure()
    {
        Saves.WriteInt(PrefKeys.LevelLocks, 3);
        _field.Player!.health = 25f;
        Enemy enemy = OutskirtsMonster.Build(_field.World, "Monster", new Vector3(1f, 0f, 0f), Array.Empty<Engine.Core.Transform>(), null);
        _field.Step();
        // The first blow leaves 25 - 20 = 5 health and the mission goes on; the second takes the
        // rest.
        enemy.ApplyDamage(20f);
        _field.Step();
        Assert.Equal(MissionPhase.ToBanner, _mission.Phase);
        enemy.ApplyDamage(20f);
        // Attack is set so that the later change to Feed can be seen as a result of the player's
        // fall.
        enemy.state = Enemy.State.Attack;
        _field.Step(2);

        Assert.Equal(MissionPhase.Lost, _mission.Phase);
        Assert.False(_field.Player.alive);
        Assert.Equal(Enemy.State.Feed, enemy.state);
        ResultScreen result = _mission.Result!;
        Assert.True(result.isFail);
        Assert.Equal((0, 0), (result.DriftCoin, result.MissionReward));
        Assert.Equal(VillageMission.LostTitle, _mission.ResultTitle!.Text);
        // The same count would have become 4 after a win.
        Assert.Equal(3, Saves.ReadInt(PrefKeys.LevelLocks, 1));
        Assert.False(Saves.HasKey(PrefKeys.FinishedPanelLevel));
        Assert.False(result.SceneObject.ActiveSelf, "the tally opened before the fall");
        _field.Seconds(VillageMission.TallyDelay + 0.1f);
        Assert.True(result.SceneObject.ActiveSelf);

        // Health is restored and the banner reached, yet the phase stays Lost, so a mission cannot
        // be resumed.
        _field.Player.health = 100f;
        Walk(new Vector3(0f, 0f, 30f), riding: false);
        Assert.Equal(MissionPhase.Lost, _mission.Phase);
    }

    [Fact]
    public void AFailedFirstMissionOpensHomeAndRestartButLeavesNextClosed()
    {
        _field.Player!.health = 15f;
        Enemy enemy = OutskirtsMonster.Build(_field.World, "Monster", new Vector3(1f, 0f, 0f), Array.Empty<Engine.Core.Transform>(), null);
        _field.Step();
        enemy.ApplyDamage(20f);
        _field.Step(2);
        Assert.Equal(MissionPhase.Lost, _mission.Phase);

        ResultScreen result = _mission.Result!;
        // Two seconds beyond the delay leave time for the opened tally to make its buttons usable.
        _field.Seconds(VillageMission.TallyDelay + 2f);
        Assert.True(result.HomeButton!.Interactable && result.RestartButton!.Interactable);
        Assert.False(result.NextButton!.Interactable);
    }
}

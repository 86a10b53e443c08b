/*
 * Tests two animation behaviours on a bare HeadlessHost, without the campaign driver. The crowd
 * tests build a Colosseum arena, let Audience.AddTo start its spectators and read the clips from
 * their ClipPlayers after a step. The label test joins a TextLabel, a state machine and
 * AnimateTextOnChange on one object and reads the state after the text is set.
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Stages;
using ArenaSaga.Game.Arenas;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Campaign.Animation;

namespace ArenaSaga.Game.Tests.Campaign;

public sealed class CrowdAndPulseTests
{
    private readonly HeadlessHost _host;

    public CrowdAndPulseTests()
    {
        // The reset comes first so that the host is built on fresh class-wide state.
        ClassWideState.ResetAll();
        _host = new HeadlessHost();
    }

    [Fact]
    public void EverySpectatorLoopsOneOfTheFirstFiveClipsOutOfStepAndNoneIsReportedMissing()
    {
        SceneObject arena = ArenaSets.For(ArenaSets.Colosseum).Build(new StageLook { Set = ArenaSets.Colosseum, Crowd = 60 }, 0, "Arena", new SceneObject(_host.World, "Stage").Transform);
        // Lines logged while the arena was built are dropped, so a "no clip" line found later
        // comes from starting the crowd.
        _host.World.Services.Log.Clear();
        Audience.AddTo(arena);
        _host.Step();
        Assert.DoesNotContain(_host.World.Services.Log.Lines, line => line.StartsWith("no clip", StringComparison.Ordinal));

        var players = new List<ClipPlayer>();
        arena.GetComponentsInChildren(players);
        Assert.Equal(60, players.Count);
        var clips = new HashSet<string>();
        var times = new HashSet<float>();
        foreach (ClipPlayer player in players)
        {
            AnimationClip clip = Assert.Single(CrowdClips.All, c => player.IsPlaying(c.Name));
            ClipState playing = player.GetState(clip.Name)!;
            Assert.Equal(ClipWrap.Loop, player.WrapMode);
            clips.Add(playing.Name);
            times.Add(playing.Time);
        }

        Assert.DoesNotContain("celebration3", clips);
        // Not every clip has to turn up: 4 names out of five and 51 different times among 60
        // spectators pass.
        Assert.True(clips.Count >= 4, string.Join(", ", clips));
        Assert.True(times.Count > 50);
    }

    [Fact]
    public void ACrowdKeptForTheNextFightOnItsStageKeepsItsOneAudienceAndItsClips()
    {
        SceneObject arena = ArenaSets.For(ArenaSets.Colosseum).Build(new StageLook { Set = ArenaSets.Colosseum, Crowd = 12 }, 0, "Arena", new SceneObject(_host.World, "Stage").Transform);
        Audience.AddTo(arena);
        _host.Step();
        var players = new List<ClipPlayer>();
        arena.GetComponentsInChildren(players);
        string[] playing = players.Select(p => CrowdClips.All.First(c => p.IsPlaying(c.Name)).Name).ToArray();

        // The second call stands for the next fight on a kept stage. The players list is not
        // collected again, so the same spectators are compared before and after.
        Audience.AddTo(arena);
        _host.Step();

        var audiences = new List<Audience>();
        arena.GetComponentsInChildren(audiences);
        Assert.Single(audiences);
        Assert.Equal(playing, players.Select(p => CrowdClips.All.First(c => p.IsPlaying(c.Name)).Name));
    }

    [Fact]
    public void ALabelPulsesWhenItsTextChangesAndNotWhenItIsSetToTheSame()
    {
        TextLabel label = new SceneObject(_host.World, "Coins").AddComponent<TextLabel>();
        label.Text = "500";
        AnimationStateMachine animator = label.SceneObject.AddComponent<AnimationStateMachine>();
        animator.Graph = TextPulseGraph.Instance;
        label.SceneObject.AddComponent<AnimateTextOnChange>();
        // These steps let AnimateTextOnChange see "500" first, so that the next "500" is no change
        // and "1500" is.
        _host.Step(2);

        label.Text = "500";
        _host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        label.Text = "1500";
        _host.Step(2);
        Assert.Equal("Pulse", animator.CurrentStateName);
    }
}

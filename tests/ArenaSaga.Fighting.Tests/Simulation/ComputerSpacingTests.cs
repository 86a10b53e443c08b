using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>The computer against a jump-in and a poke from out of range, with a profile that always reads (or never does).</summary>
public sealed class ComputerSpacingTests
{
    /// <summary>
    /// A forward jump from 2.3 m lands deep in front of the computer: the jumping attack late on the way
    /// down, then a low as soon as it lands. Reading it, the computer guards the air attack standing and the
    /// low crouched; without the read the low lands.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(0, true)]
    public void A_deep_jump_in_is_guarded_standing_and_its_landing_low_crouched(int jumpRead, bool lowLands)
    {
        FightSimulation sim = Started(startMetres: 2.3);
        var computer = new ComputerOpponent(1, sim.Setup, Reader(jumpRead: jumpRead), 3);
        var script = new List<InputButtons> { InputButtons.Up | InputButtons.Right, InputButtons.Up | InputButtons.Right };
        int air = 2 * Style.JumpUpSpeed / Style.Gravity;
        script.AddRange(Enumerable.Repeat(InputButtons.None, Style.JumpSquatFrames + air * 7 / 10));
        script.Add(InputButtons.Kick);
        script.AddRange(Enumerable.Repeat(InputButtons.None, air * 3 / 10 + Style.LandingFrames - 2));
        script.Add(InputButtons.Down | InputButtons.Kick);
        script.AddRange(Enumerable.Repeat(InputButtons.Down, 30));

        (int hits, int guards) = Play(sim, computer, script);

        if (lowLands)
        {
            Assert.True(hits > 0);
        }
        else
        {
            Assert.Equal((0, 2), (hits, guards));
        }
    }

    /// <summary>
    /// A kick thrown from just out of its reach, at a computer with the longer legs: reading that it cannot
    /// reach, the computer waits out its active steps, steps in and kicks its recovery.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_poke_that_cannot_reach_is_punished_as_it_recovers(int read, bool punished)
    {
        FightSimulation sim = Started(two: new FighterSetup(Style, 50, 50, 50, 125), startMetres: 1.6);
        var computer = new ComputerOpponent(1, sim.Setup, Reader(read: read), 3);
        var script = new List<InputButtons> { InputButtons.Kick };
        script.AddRange(Enumerable.Repeat(InputButtons.None, 30));

        int healthBefore = sim.PlayerOne.Health;
        Play(sim, computer, script);

        Assert.Equal(punished, sim.PlayerOne.Health < healthBefore);
    }

    /// <summary>
    /// A kick at the very tip of its range, guarded by a computer whose own low is shorter: it stays out of the
    /// kick's reach afterwards (with a margin for its late view), where the next one whiffs, instead of walking
    /// back in to be kicked again.
    /// </summary>
    [Fact]
    public void After_guarding_a_poke_from_the_tip_of_its_range_it_keeps_out_of_it()
    {
        MoveData kick = Style[MoveId.Kick];
        int tip = kick.Box.CentreX + kick.Box.HalfWidth + Style.HalfWidth;
        FightSimulation sim = Started(two: new FighterSetup(Style, 50, 50, 50, 80), startMetres: (tip - Units.FromMetres(0.05)) / (double)Units.PerMetre);
        var computer = new ComputerOpponent(1, sim.Setup, Reader(), 3);
        var script = new List<InputButtons>(Enumerable.Repeat(InputButtons.None, 20)) { InputButtons.Kick };
        script.AddRange(Enumerable.Repeat(InputButtons.None, 20));
        Assert.Equal((0, 1), Play(sim, computer, script));

        int nearest = int.MaxValue;
        for (int step = 0; step < 40; step++)
        {
            sim.Step(default, computer.NextInput(sim.History));
            nearest = Math.Min(nearest, sim.PlayerTwo.XUnits - sim.PlayerOne.XUnits);
        }

        Assert.True(nearest > tip + Units.FromMetres(0.15), $"walked back to {nearest} units, the kick reaching {tip}");
    }

    /// <summary>A sharp opponent that never starts anything of its own: it only answers what it sees.</summary>
    private static AiProfile Reader(int read = 100, int jumpRead = 100) => new()
    {
        ReactionFrames = 7,
        GuardPercent = 100,
        LowGuardPercent = 100,
        PunishPercent = 100,
        ReadPercent = read,
        JumpReadPercent = jumpRead,
        PlanFrames = 10,
    };

    /// <summary>Plays the script for player one against the computer; counts player one's hits and guarded strikes.</summary>
    private static (int Hits, int Guards) Play(FightSimulation sim, ComputerOpponent computer, List<InputButtons> script)
    {
        int hits = 0;
        int guards = 0;
        foreach (InputButtons buttons in script)
        {
            sim.Step(In(buttons), computer.NextInput(sim.History));
            for (int e = 0; e < sim.Events.Count; e++)
            {
                FightEvent seen = sim.Events[e];
                hits += seen.Kind == FightEventKind.Hit && seen.Fighter == 0 ? 1 : 0;
                guards += seen.Kind == FightEventKind.Guard && seen.Fighter == 0 ? 1 : 0;
            }
        }

        return (hits, guards);
    }
}

/*
 * Feeds scripted input to player one, one array element per simulation step, and checks which move
 * or state results. The tables cover motions that must be accepted and near misses that must fall
 * back to a plain attack. Further tests cover how a motion's double tap shares its inputs with the
 * dash, and how motions mirror when the fighters change sides.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>The test style's specials: quarter-circle forward + punch, toward-down-toward + kick, back-charge + punch.</summary>
public sealed class MotionInputTests
{
    /// <summary>
    /// Directions are absolute, not relative to the opponent. F is toward only while player one
    /// faces right; once it faces left, B is toward.
    /// </summary>
    private const InputButtons D = InputButtons.Down;
    private const InputButtons F = InputButtons.Right;
    private const InputButtons B = InputButtons.Left;
    private const InputButtons P = InputButtons.Punch;
    private const InputButtons K = InputButtons.Kick;

    /// <summary>
    /// A 0 is a step with nothing held. A refused special leaves the plain move of the last input:
    /// Punch, or CrouchAttack while down is held. The rows bracket the time limits without stating
    /// them exactly: a back charge of 32 steps is enough and 20 is not, and after a full charge a
    /// gap of 3 steps is forgiven while 12 is too long.
    /// </summary>
    public static TheoryData<string, InputButtons[], MoveId> Motions() => new()
    {
        { "quarter circle", [D, D | F, F | P], MoveId.SpecialOne },
        { "quarter circle without the diagonal, a little slow", [D, D, 0, 0, F, F, F | P], MoveId.SpecialOne },
        { "quarter circle with the button a step late", [D, D | F, F, F | P], MoveId.SpecialOne },
        { "quarter circle too slow", [D, .. Enumerable.Repeat(InputButtons.None, 16), F, F | P], MoveId.Punch },
        { "toward, down, down-toward", [F, D, D | F | K], MoveId.SpecialTwo },
        { "toward, down, toward on keys, the two towards a double tap", [F, 0, D, D, 0, F | K], MoveId.SpecialTwo },
        { "toward, down-toward without the down is no rising motion", [F, F, D | F, D | F, D | F | K], MoveId.CrouchAttack },
        { "a lone down-toward is no quarter circle", [D | F | P], MoveId.CrouchAttack },
        { "down-toward held, then the button", [D | F, D | F, D | F, D | F | P], MoveId.CrouchAttack },
        { "down-toward into toward without the down", [D | F, F | P], MoveId.Punch },
        { "quarter circle broken by a pause", [D, .. Enumerable.Repeat(InputButtons.None, 12), F | P], MoveId.Punch },
        { "a long crouch, then toward and the button", [.. Enumerable.Repeat(D, 20), F | P], MoveId.Punch },
        { "a long crouch rolled through the diagonal", [.. Enumerable.Repeat(D, 20), D | F, F | P], MoveId.SpecialOne },
        { "toward, down, down-toward too slow", [F, .. Enumerable.Repeat(InputButtons.None, 16), D, D | F | K], MoveId.CrouchAttack },
        { "back charge then toward", [.. Enumerable.Repeat(B, 32), F | P], MoveId.Signature },
        { "back charge, released a few steps before", [.. Enumerable.Repeat(B, 32), 0, 0, 0, F | P], MoveId.Signature },
        { "back charge too short", [.. Enumerable.Repeat(B, 20), F | P], MoveId.Punch },
        { "back charge released too long before", [.. Enumerable.Repeat(B, 32), .. Enumerable.Repeat(InputButtons.None, 12), F | P], MoveId.Punch },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_motion_is_read_leniently_and_refused_when_too_slow(string motion, InputButtons[] inputs, MoveId expected)
    {
        FightSimulation sim = Started(startMetres: 3.0);
        foreach (InputButtons input in inputs)
        {
            sim.Step(In(input), default);
        }

        // No step follows the last input, so the move must start on the very step its button is
        // pressed. The message names the motion, which a plain equality check would not.
        Assert.True(expected == sim.PlayerOne.Move, $"{motion}: {sim.PlayerOne.Move}");
    }

    /// <summary>
    /// Both rows press toward twice, so a dash begins before the kick arrives. In the second row
    /// the second toward is step 3 and the kick step 6.
    /// </summary>
    public static TheoryData<string, InputButtons[]> DashingMotions() => new()
    {
        { "the button a step after the second toward", [F, 0, D, 0, F, F | K] },
        { "the button three steps after", [F, D, F, F, F, F | K] },
    };

    /// <summary>Toward, down, toward is also a double tap: the dash it starts gives way to the special.</summary>
    [Theory]
    [MemberData(nameof(DashingMotions))]
    public void A_special_cancels_the_dash_its_motion_started(string motion, InputButtons[] inputs)
    {
        FightSimulation sim = Started(startMetres: 3.0);
        // Remembers a dash seen at any step, since the special has replaced that state by the end.
        // Without it the test would also pass if no dash had ever started.
        bool dashed = false;
        foreach (InputButtons input in inputs)
        {
            sim.Step(In(input), default);
            dashed |= sim.PlayerOne.State == FighterState.Dash;
        }

        Assert.True(dashed, motion);
        Assert.True(sim.PlayerOne.Move == MoveId.SpecialTwo, $"{motion}: {sim.PlayerOne.State} {sim.PlayerOne.Move}");
    }

    [Fact]
    public void A_dash_runs_on_when_the_button_comes_late()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        // The second toward is step 3 and the kick step 11, eight steps later, against at most
        // three in the cancelling cases. There is no down in the sequence, so no special can take
        // over either.
        foreach (InputButtons input in new InputButtons[] { F, 0, F, F, F, F, F, F, F, F, F | K })
        {
            sim.Step(In(input), default);
        }

        Assert.Equal(FighterState.Dash, sim.PlayerOne.State);
    }

    [Fact]
    public void Motions_turn_with_the_fighter()
    {
        FightSimulation sim = Started(startMetres: 3.0);
        // Puts player one 3 metres to the right of player two. The positions are written directly,
        // so the simulation is run through Hold before the facing is checked and the motion
        // begins.
        sim.PlayerOne.XUnits = Units.FromMetres(2.0);
        sim.PlayerTwo.XUnits = Units.FromMetres(-1.0);
        Hold(sim, 1);
        Assert.Equal(-1, sim.PlayerOne.Facing);
        // The quarter circle of the first table row, mirrored: left is now toward.
        foreach (InputButtons input in new[] { D, D | B, B | P })
        {
            sim.Step(In(input), default);
        }

        Assert.Equal(MoveId.SpecialOne, sim.PlayerOne.Move);
    }
}

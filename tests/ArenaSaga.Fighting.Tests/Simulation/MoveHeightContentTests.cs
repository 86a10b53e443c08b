/*
 * Checks the shipped fighters' move data by playing it out. Each theory case takes one attacker,
 * and every grounded move is performed against each shipped defender, once standing and once
 * crouching. Lands runs a single try in a fight of its own, so no try leaves stun or position
 * behind for the next. Mismatches are gathered in a list, so one failing run names all the wrong
 * pairings of that attacker.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>What a move's declared height promises is what its box does: every move hits a standing fighter, mids and lows a crouching one.</summary>
public sealed class MoveHeightContentTests
{
    /// <summary>
    /// Every move here needs an input sequence in Perform, which throws for a motionless JumpAttack
    /// or Throw.
    /// </summary>
    private static readonly MoveId[] s_grounded =
    [
        MoveId.Punch, MoveId.Kick, MoveId.Heavy, MoveId.CrouchAttack, MoveId.Rage, MoveId.SpecialOne, MoveId.SpecialTwo,
        MoveId.Signature,
    ];

    public static TheoryData<string> Fighters()
    {
        var data = new TheoryData<string>();
        foreach (MatchFighter fighter in ContentMoves.Shipped)
        {
            data.Add(fighter.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_declared_height_matches_the_box_against_every_standing_and_crouching_fighter(string name)
    {
        FighterSetup attacker = ContentMoves.ShippedFighter(name).Setup;
        var lies = new List<string>();
        foreach (MatchFighter defender in ContentMoves.Shipped)
        {
            foreach (MoveId move in s_grounded)
            {
                AttackHeight height = attacker.Moves[move].Height;
                bool standing = Lands(attacker, defender.Setup, move, crouching: false);
                bool crouching = Lands(attacker, defender.Setup, move, crouching: true);
                // Standing must be hit, and crouching must be hit exactly when the height is not
                // High. A High move that hits a crouching defender is listed, and so is a Low one
                // that misses it.
                if (!standing || crouching != (height != AttackHeight.High))
                {
                    lies.Add($"{attacker.Moves[move].Name} ({move}, {height}) against {defender.Name}: "
                        + $"standing {(standing ? "hit" : "missed")}, crouching {(crouching ? "hit" : "missed")}");
                }
            }
        }

        Assert.Empty(lies);
    }

    /// <summary>The move from close in against a fighter that stands or crouches without guarding.</summary>
    private static bool Lands(FighterSetup attacker, FighterSetup defender, MoveId move, bool crouching)
    {
        // Half widths of 0.3 m each give 0.7 m between centres, which leaves 0.1 m between the
        // bodies.
        double close = Units.ToMetres(attacker.Moves.HalfWidth + defender.Moves.HalfWidth) + 0.1;
        FightSimulation sim = AtWall(attacker, defender, close);
        InputButtons stance = crouching ? InputButtons.Down : InputButtons.None;
        // The defender takes its stance before the attack begins, so the first input already meets
        // a crouching body.
        Hold(sim, 2, 0, stance);
        InputButtons[] inputs = Perform(attacker.Moves, move);
        // Allows for all the input steps plus the whole length of the move, so a late active frame
        // is still seen.
        int total = inputs.Length + attacker.Moves[move].TotalFrames;
        for (int step = 0; step < total; step++)
        {
            var events = Hold(sim, 1, step < inputs.Length ? inputs[step] : 0, stance);
            if (events.Contains(FightEventKind.Hit))
            {
                return true;
            }
        }

        return false;
    }
}

/*
 * Turns one fixed strategy into held keys, once per call of NextInput. Positions come from
 * history.Get(0), while Turtle looks further back for the foe's crouch. The step counter advances
 * on every call, whatever the strategy, and its parity makes attack buttons alternate between down
 * and up. Only Mash draws random numbers, so the other strategies depend on the snapshots and the
 * counter alone.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>The one-trick players the computer opponent is measured against.</summary>
public enum Strategy
{
    Masher,
    LowSpam,
    JabSpam,
    ThrowSpam,
    JumpInSpam,
    Turtle,
}

/// <summary>Plays one side with a single trick, seeing the fight as a player does (the latest snapshot, a few steps late).</summary>
public sealed class ScriptedStrategy : IFighterController
{
    /// <summary>
    /// Used as an index into the history, so it counts snapshots back from the newest; only Turtle
    /// reads it.
    /// </summary>
    private const int ReactionFrames = 10;

    private readonly int _self;
    private readonly Strategy _strategy;
    private DeterministicRandom _random;
    private int _step;

    public ScriptedStrategy(int selfIndex, Strategy strategy, int seed)
    {
        _self = selfIndex;
        _strategy = strategy;
        _random = new DeterministicRandom(seed);
    }

    public FighterInput NextInput(SnapshotHistory history)
    {
        ref readonly FightSnapshot seen = ref history.Get(0);
        FighterSnapshot me = seen.Get(_self);
        FighterSnapshot foe = seen.Get(1 - _self);
        // With both fighters at the same X, toward means right.
        InputButtons toward = foe.XUnits >= me.XUnits ? InputButtons.Right : InputButtons.Left;
        int distance = Math.Abs(foe.XUnits - me.XUnits);
        _step++;
        bool odd = (_step & 1) == 1;
        // The spam strategies walk in until they are inside their range, then attack. ThrowSpam
        // presses Guard and Punch together on steps 4, 8, 12 and so on, and releases everything on
        // the three steps between.
        InputButtons held = _strategy switch
        {
            Strategy.Masher => Mash(toward),
            Strategy.LowSpam => distance > Units.FromMetres(1.2) ? toward : InputButtons.Down | (odd ? InputButtons.Kick : 0),
            Strategy.JabSpam => distance > Units.FromMetres(1.0) ? toward : odd ? InputButtons.Punch : 0,
            Strategy.ThrowSpam => distance > Units.FromMetres(0.75) ? toward
                : _step % 4 == 0 ? InputButtons.Guard | InputButtons.Punch : 0,
            Strategy.JumpInSpam => JumpIn(me, toward),
            Strategy.Turtle => Turtle(history),
            _ => 0,
        };
        return FighterInput.FromHeldKeys(held);
    }

    private InputButtons Mash(InputButtons toward)
    {
        // Even steps never attack, so the buttons of an odd step are let go before the next attack
        // is picked.
        if ((_step & 1) == 0)
        {
            return _random.Percent(50) ? toward : 0;
        }

        return _random.Next(6) switch
        {
            0 => InputButtons.Punch,
            1 => InputButtons.Kick,
            2 => InputButtons.Kick | toward,
            3 => InputButtons.Down | InputButtons.Kick,
            4 => InputButtons.Punch | toward,
            _ => InputButtons.Up | toward,
        };
    }

    private InputButtons JumpIn(in FighterSnapshot me, InputButtons toward)
    {
        if (me.IsAirborne)
        {
            // Only the height is tested, so the kick can come while rising as well as falling; at
            // 0.5 m nothing is pressed.
            return me.YUnits > Units.FromMetres(0.6) && (_step & 1) == 1 ? InputButtons.Kick : 0;
        }

        return (_step & 1) == 1 ? InputButtons.Up | toward : 0;
    }

    /// <summary>Guards all the time, crouching when it saw the other fighter crouch a moment ago.</summary>
    private InputButtons Turtle(SnapshotHistory history)
    {
        FighterSnapshot foe = history.Get(ReactionFrames).Get(1 - _self);
        return foe.IsCrouching ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard;
    }
}

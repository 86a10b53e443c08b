namespace ArenaSaga.Fighting.Simulation;

/// <summary>The training partner: stands, guards or fights back, switchable at any time.</summary>
/// <remarks>
/// Guarding, it reads the latest completed step (never the present one): it crouches when the other
/// fighter's attack is low and stands for everything else, so a mix-up faster than one step still gets
/// through. Health and rage refill, combo damage and the input record are kept by a training simulation
/// (<see cref="MatchSetup.Training"/>) and its fighters.
/// </remarks>
public sealed class TrainingDummy : IFighterController
{
    private readonly int _self;
    private readonly ComputerOpponent _fighter;

    public TrainingDummy(int selfIndex, MatchSetup setup, AiDifficulty fightBackDifficulty, int seed)
    {
        _self = selfIndex;
        _fighter = new ComputerOpponent(selfIndex, setup, AiProfile.For(fightBackDifficulty), seed);
    }

    public DummyBehaviour Behaviour { get; set; } = DummyBehaviour.Stand;

    public FighterInput NextInput(SnapshotHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        FighterInput fightBack = _fighter.NextInput(history);
        return Behaviour switch
        {
            DummyBehaviour.Guard => GuardAgainst(history.Latest.Get(1 - _self)),
            DummyBehaviour.FightBack => fightBack,
            _ => FighterInput.None,
        };
    }

    private FighterInput GuardAgainst(in FighterSnapshot other)
    {
        bool low = other.Move != MoveId.None
            && _fighter.OpponentMoves[other.Move].Height == AttackHeight.Low;
        return FighterInput.FromHeldKeys(low ? InputButtons.Guard | InputButtons.Down : InputButtons.Guard);
    }
}

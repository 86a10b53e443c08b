namespace ArenaSaga.Fighting.Simulation;

/// <summary>What a computer opponent knows of a fighter's moves, as a player knows the frame data: reach and timing.</summary>
internal sealed class AiMoveTable
{
    private readonly int[] _reach = new int[MoveSet.AttackCount + 1];

    public AiMoveTable(FighterSetup setup)
    {
        Setup = setup;
        for (int id = 1; id <= MoveSet.AttackCount; id++)
        {
            MoveData move = setup.Moves[(MoveId)id];
            HitBox box = FighterStats.ScaleReach(move.Box, setup.ReachPercent);
            int lunge = move.Lunge * (move.Startup + move.Active);
            _reach[id] = box.CentreX + box.HalfWidth + Math.Max(0, lunge);
        }

        RisingMove = MoveId.None;
        foreach (MoveId own in (ReadOnlySpan<MoveId>)[MoveId.SpecialOne, MoveId.SpecialTwo])
        {
            MoveData move = setup.Moves[own];
            if (move.InvulnerableFrames > 0 && move.Box.Top >= setup.Moves.StandHeight && AiMotions.CanEnter(move))
            {
                RisingMove = own;
            }
        }
    }

    public FighterSetup Setup { get; }

    /// <summary>
    /// The fighter's own move that rises over its head and cannot be hit as it starts, as an answer to jumps;
    /// <see cref="MoveId.None"/> when it has none it can enter.
    /// </summary>
    public MoveId RisingMove { get; }

    public int HalfWidth => Setup.Moves.HalfWidth;

    public MoveData this[MoveId id] => Setup.Moves[id];

    /// <summary>Distance from the body centre the move reaches, lunge included, in units.</summary>
    public int Reach(MoveId id) => _reach[(int)id];

    /// <summary>True when the move, started now, would reach a body whose centre is <paramref name="distance"/> away.</summary>
    public bool Reaches(MoveId id, int distance, int targetHalfWidth) => distance <= Reach(id) + targetHalfWidth;
}

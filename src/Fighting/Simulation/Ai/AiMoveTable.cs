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
    }

    public FighterSetup Setup { get; }

    public int HalfWidth => Setup.Moves.HalfWidth;

    public MoveData this[MoveId id] => Setup.Moves[id];

    /// <summary>Distance from the body centre the move reaches, lunge included, in units.</summary>
    public int Reach(MoveId id) => _reach[(int)id];

    /// <summary>True when the move, started now, would reach a body whose centre is <paramref name="distance"/> away.</summary>
    public bool Reaches(MoveId id, int distance, int targetHalfWidth) => distance <= Reach(id) + targetHalfWidth;
}

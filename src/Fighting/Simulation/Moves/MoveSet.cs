namespace ArenaSaga.Fighting.Simulation;

/// <summary>A fighting style: body, locomotion and the ten attack moves (two specials and an own normal among them).</summary>
/// <remarks>Lengths in units, speeds in units per step, gravity in units per step squared.</remarks>
public sealed class MoveSet
{
    private readonly MoveData[] _moves;

    /// <summary>Creates a style; <paramref name="moves"/> must hold exactly one move of each <see cref="MoveId"/> but None.</summary>
    public MoveSet(string name, MoveData[] moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        Name = name;
        _moves = new MoveData[AttackCount + 1];
        foreach (MoveData move in moves)
        {
            if (move.Id == MoveId.None || _moves[(int)move.Id] is not null)
            {
                throw new ArgumentException($"Move set \"{name}\" lists move {move.Id} twice or as None.", nameof(moves));
            }

            _moves[(int)move.Id] = move;
        }

        for (int id = 1; id <= AttackCount; id++)
        {
            if (_moves[id] is null)
            {
                throw new ArgumentException($"Move set \"{name}\" lacks move {(MoveId)id}.", nameof(moves));
            }
        }
    }

    /// <summary>Number of attack moves in every set.</summary>
    public const int AttackCount = 10;

    public string Name { get; }

    /// <summary>Half the body's width (its push box and hurt box), units.</summary>
    public int HalfWidth { get; init; }

    public int StandHeight { get; init; }

    public int CrouchHeight { get; init; }

    public int WalkSpeed { get; init; }

    public int WalkBackSpeed { get; init; }

    public int DashSpeed { get; init; }

    public int DashFrames { get; init; }

    public int BackDashSpeed { get; init; }

    public int BackDashFrames { get; init; }

    /// <summary>Upward take-off speed of a jump, units per step.</summary>
    public int JumpUpSpeed { get; init; }

    /// <summary>Horizontal speed of a forward or back jump, units per step.</summary>
    public int JumpForwardSpeed { get; init; }

    public int JumpSquatFrames { get; init; }

    public int LandingFrames { get; init; }

    public int Gravity { get; init; }

    /// <summary>The data of one attack move.</summary>
    public MoveData this[MoveId id] => id == MoveId.None
        ? throw new ArgumentOutOfRangeException(nameof(id), "MoveId.None has no data.")
        : _moves[(int)id];
}

namespace ArenaSaga.Fighting.Simulation;

/// <summary>What the computer opponent has noticed of the other player's habits within a match, recent ones weighing most.</summary>
/// <remarks>
/// Each seen action adds a weight to its habit after every weight has faded by a quarter, so the last
/// six or so actions decide. A habit is read once it holds more than <see cref="ReadSharePercent"/> of
/// the weight and enough has been seen. How the other player guards this opponent's attacks, standing or
/// crouching, is kept the same way, for its own mix-ups.
/// </remarks>
internal sealed class AiReads
{
    public const int ReadSharePercent = 45;

    private const int Weight = 100;
    private const int MinimumSeen = 250;
    private const int HabitCount = 6;

    private readonly int[] _habits = new int[HabitCount];
    private const int BusyScale = 1 << 12;

    private int _standingGuards;
    private int _crouchingGuards;
    private int _busy;

    public void Record(AiHabit habit)
    {
        for (int i = 0; i < HabitCount; i++)
        {
            _habits[i] = _habits[i] * 3 / 4;
        }

        _habits[(int)habit] += Weight;
    }

    /// <summary>The other player's strongest habit, when it stands out.</summary>
    public bool TryRead(out AiHabit habit)
    {
        int total = 0;
        int best = 0;
        for (int i = 0; i < HabitCount; i++)
        {
            total += _habits[i];
            best = _habits[i] > _habits[best] ? i : best;
        }

        habit = (AiHabit)best;
        return total >= MinimumSeen && _habits[best] * 100 > total * ReadSharePercent;
    }

    public void RecordGuard(bool crouching)
    {
        _standingGuards = _standingGuards * 3 / 4 + (crouching ? 0 : Weight);
        _crouchingGuards = _crouchingGuards * 3 / 4 + (crouching ? Weight : 0);
    }

    /// <summary>True when the other player has been guarding this opponent's attacks crouched more than standing.</summary>
    public bool GuardsLow => _crouchingGuards > _standingGuards;

    /// <summary>True when the other player guards at all often, so a throw or a change of height is worth it.</summary>
    public bool GuardsOften => _crouchingGuards + _standingGuards >= 2 * Weight;

    /// <summary>Adds one step seen of the other player: attacking or not; the last second or so counts.</summary>
    public void RecordStep(bool attacking) => _busy = _busy * 63 / 64 + (attacking ? BusyScale / 64 : 0);

    /// <summary>True when the other player has been attacking most of the time lately: no time to jump, dash or throw.</summary>
    public bool FoeIsRestless => _busy * 100 > BusyScale * RestlessPercent;

    private const int RestlessPercent = 60;

    public void Clear()
    {
        Array.Clear(_habits);
        _standingGuards = _crouchingGuards = 0;
        _busy = 0;
    }

    public static AiHabit HabitOf(MoveData move) => move.Id switch
    {
        MoveId.Throw => AiHabit.Throw,
        MoveId.JumpAttack => AiHabit.Jump,
        _ => move.Height switch
        {
            AttackHeight.High => AiHabit.High,
            AttackHeight.Low => AiHabit.Low,
            _ => AiHabit.Mid,
        },
    };
}

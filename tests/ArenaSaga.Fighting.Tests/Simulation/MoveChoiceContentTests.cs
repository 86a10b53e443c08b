using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>Every move of a style earns its place: none is worse in every column than another, and no quick move does it all.</summary>
public sealed class MoveChoiceContentTests
{
    private static readonly MoveId[] s_grounded =
    [
        MoveId.Punch, MoveId.Kick, MoveId.Heavy, MoveId.CrouchAttack, MoveId.SpecialOne, MoveId.SpecialTwo, MoveId.Signature,
    ];

    /// <summary>Start-up at or under this is a quick button, the ones pressed most.</summary>
    private const int QuickStartup = 6;

    public static TheoryData<string> Styles()
    {
        var data = new TheoryData<string>();
        foreach (MoveSet set in ContentMoves.Library.Sets)
        {
            data.Add(set.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void No_move_is_worse_than_another_of_its_style_in_every_column(string style)
    {
        MoveSet set = ContentMoves.Library.Find(style);
        var dominated = new List<string>();
        foreach (MoveId worse in s_grounded)
        {
            foreach (MoveId better in s_grounded)
            {
                if (worse != better && Dominates(set[better], set[worse]))
                {
                    dominated.Add($"{style}: {Label(set[worse])} is worse than {Label(set[better])} in every column");
                }
            }
        }

        Assert.True(dominated.Count == 0, string.Join("\n", dominated));
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_hardest_hitting_quick_button_is_not_plus_on_guard(string style)
    {
        MoveSet set = ContentMoves.Library.Find(style);
        MoveData? hardest = null;
        foreach (MoveId id in s_grounded)
        {
            MoveData move = set[id];
            if (move.Startup <= QuickStartup && (hardest is null || move.Damage > hardest.Damage))
            {
                hardest = move;
            }
        }

        Assert.NotNull(hardest);
        Assert.True(hardest.BlockAdvantage < 2, $"{style}: {Label(hardest)} is {hardest.BlockAdvantage} on guard");
    }

    [Fact]
    public void A_slower_weaker_copy_of_a_move_counts_as_dominated()
    {
        MoveData kick = ContentMoves.Library.Find("balanced")[MoveId.Kick];
        var copy = new MoveData
        {
            Id = MoveId.Signature, Startup = kick.Startup + 2, Active = kick.Active, Recovery = kick.Recovery,
            Damage = kick.Damage - 5, HitStun = kick.HitStun, BlockStun = kick.BlockStun, Height = kick.Height, Box = kick.Box,
        };
        Assert.True(Dominates(kick, copy));
        Assert.False(Dominates(copy, kick));
    }

    /// <summary>True when <paramref name="a"/> is at least as good as <paramref name="b"/> in every column and better in one.</summary>
    private static bool Dominates(MoveData a, MoveData b)
    {
        ReadOnlySpan<int> columnsA = Columns(a);
        ReadOnlySpan<int> columnsB = Columns(b);
        bool better = false;
        for (int i = 0; i < columnsA.Length; i++)
        {
            if (columnsA[i] < columnsB[i])
            {
                return false;
            }

            better |= columnsA[i] > columnsB[i];
        }

        return better && HeightAtLeast(a.Height, b.Height);
    }

    /// <summary>The move-list columns, each oriented so that more is better.</summary>
    private static int[] Columns(MoveData m) =>
    [
        -m.Startup,
        -m.Recovery,
        m.Active,
        m.Damage,
        m.KnockDown ? 1 : 0,
        m.KnockDown ? 0 : m.HitStun - m.Active - m.Recovery,
        m.BlockAdvantage,
        m.Reach + Math.Max(0, m.Lunge) * (m.Startup + m.Active),
        m.InvulnerableFrames,
        m.GuardDamage,
        System.Numerics.BitOperations.PopCount((uint)m.CancelMask),
    ];

    /// <summary>A mid does what a high does and more; a low is a different tool from either.</summary>
    private static bool HeightAtLeast(AttackHeight a, AttackHeight b) =>
        a == b || (a == AttackHeight.Mid && b == AttackHeight.High);

    private static string Label(MoveData m) => m.Name.Length > 0 ? m.Name : m.Id.ToString();
}

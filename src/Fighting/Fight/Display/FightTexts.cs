using System.Globalization;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>Every changing text of the fight display, made once, so a frame never formats a string.</summary>
public static class FightTexts
{
    /// <summary>Numbers from 0 up to this (exclusive) are cached; health and damage stay well below it.</summary>
    public const int CachedNumbers = 2000;

    /// <summary>Combo counts from 2 up to this (exclusive) have their "N HITS" text.</summary>
    public const int CachedHits = 100;

    private static readonly string[] s_numbers = Make(CachedNumbers, static i => i.ToString(CultureInfo.InvariantCulture));
    private static readonly string[] s_hits = Make(CachedHits, static i => i.ToString(CultureInfo.InvariantCulture) + " HITS");
    private static readonly string[] s_damage = Make(CachedNumbers, static i => i.ToString(CultureInfo.InvariantCulture) + " DAMAGE");
    private static readonly string[] s_rounds = Make(10, static i => "ROUND " + i.ToString(CultureInfo.InvariantCulture));

    public const string Fight = "FIGHT!";
    public const string Counter = "COUNTER";
    public const string KnockOut = "K.O.";
    public const string DoubleKnockOut = "DOUBLE K.O.";
    public const string Time = "TIME";
    public const string Draw = "DRAW";
    public const string FinalRound = "FINAL ROUND";
    public const string Perfect = "PERFECT";
    public const string GuardBreak = "GUARD BREAK!";
    public const string NoClock = "--";

    /// <summary>A whole number as text; values past the cache show the largest cached number.</summary>
    public static string Number(int value) => s_numbers[Math.Clamp(value, 0, CachedNumbers - 1)];

    /// <summary>"N HITS" for a combo of N (at least 2 shown; longer combos show the largest cached count).</summary>
    public static string Hits(int count) => s_hits[Math.Clamp(count, 2, CachedHits - 1)];

    public static string Damage(int value) => s_damage[Math.Clamp(value, 0, CachedNumbers - 1)];

    /// <summary>"ROUND N" from 1 to 9.</summary>
    public static string Round(int round) => s_rounds[Math.Clamp(round, 1, s_rounds.Length - 1)];

    /// <summary>"NAME WINS!" for a fighter name (made when a fight is built, not per frame).</summary>
    public static string Wins(string name) => name.ToUpperInvariant() + " WINS!";

    private static string[] Make(int count, Func<int, string> text)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
        {
            texts[i] = text(i);
        }

        return texts;
    }
}

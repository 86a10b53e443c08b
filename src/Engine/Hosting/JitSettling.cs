using System.Diagnostics;
using System.Runtime;

namespace ArenaSaga.Engine.Hosting;

/// <summary>Watches the warm-up of a benchmark run: settled once the JIT compiles (or recompiles by tiering) only a trickle of methods a second.</summary>
/// <remarks>
/// .NET first runs every method unoptimised and recompiles the busy ones in the background, so frames timed
/// before that are several times slower than the game's steady frames. The warm-up looks at half-second
/// spells: once two in a row together compiled fewer than <see cref="TrickleMethods"/> methods, what is
/// left is code met for the first time (a new fight, a new screen), not the frame's own. It ends at the
/// latest after <see cref="MaxSeconds"/>.
/// </remarks>
public sealed class JitSettling
{
    /// <summary>Fewer methods than this compiled over the last second count as settled.</summary>
    public const int TrickleMethods = 16;

    /// <summary>Longest warm-up, in seconds.</summary>
    public const double MaxSeconds = 15.0;

    /// <summary>Fewest warm-up frames: every per-frame method is called often enough to be promoted.</summary>
    public const int MinFrames = 120;

    private const double SpellSeconds = 0.5;

    private readonly long _start = Stopwatch.GetTimestamp();
    private long _spellStart = Stopwatch.GetTimestamp();
    private long _compiledAtSpellStart = JitInfo.GetCompiledMethodCount();
    private long _previousSpell = long.MaxValue / 2;

    /// <summary>Frames seen by <see cref="SettledAfterFrame"/> so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Counts a warm-up frame; true once the JIT has settled (or the warm-up has run its longest).</summary>
    public bool SettledAfterFrame()
    {
        Frames++;
        long now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(_start, now).TotalSeconds >= MaxSeconds)
        {
            return true;
        }

        if (Stopwatch.GetElapsedTime(_spellStart, now).TotalSeconds < SpellSeconds)
        {
            return false;
        }

        long compiled = JitInfo.GetCompiledMethodCount();
        long spell = compiled - _compiledAtSpellStart;
        bool settled = Frames >= MinFrames && _previousSpell + spell < TrickleMethods;
        _previousSpell = spell;
        _compiledAtSpellStart = compiled;
        _spellStart = now;
        return settled;
    }
}

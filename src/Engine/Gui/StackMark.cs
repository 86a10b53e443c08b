using System.Runtime.CompilerServices;

namespace ArenaSaga.Engine.Gui;

/// <summary>An address on the running thread's stack: threads' stacks never overlap, so it tells threads apart without a thread-static read.</summary>
internal static class StackMark
{
    /// <summary>How far below a mark the calls made after it may run and still be recognised as that thread's.</summary>
    /// <remarks>Well within what <see cref="RuntimeHelpers.TryEnsureSufficientExecutionStack"/> promises is left below the mark.</remarks>
    public const uint Reach = 16 * 1024;

    /// <summary>An address in the caller's frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe nuint Here()
    {
        byte local = 0;
        return (nuint)(&local);
    }

    /// <summary>Whether the caller runs on the thread that made <paramref name="mark"/>, at most <see cref="Reach"/> below it; false for a mark of 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsBelow(nuint mark) => mark - Here() < Reach;
}

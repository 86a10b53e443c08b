using System.Runtime.CompilerServices;

// The message tests write and read messages directly, and the fuzz driver mutates real ones.
[assembly: InternalsVisibleTo("ArenaSaga.Game.Tests")]
[assembly: InternalsVisibleTo("ArenaSaga.Benchmarks")]

using System.Runtime.CompilerServices;

// The message tests write and read messages directly.
[assembly: InternalsVisibleTo("ArenaSaga.Game.Tests")]

using System.Runtime.CompilerServices;

// The fight tests set up situations (a full rage gauge, a nearly empty health bar) through internal setters
// instead of playing minutes of fight to reach them.
[assembly: InternalsVisibleTo("ArenaSaga.Fighting.Tests")]

using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>An empty marker component; it does nothing.</summary>
public sealed class Test1 : Component
{
}

using ArenaSaga.Engine.Core;

namespace ArenaSaga.WindowKit;

/// <summary>An empty component whose only use is to host the toolkit's timed routines (the window fades).</summary>
public sealed class UIWindowCoroutines : Behaviour
{
}

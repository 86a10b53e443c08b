namespace ArenaSaga.Game.Online;

/// <summary>A network step that cannot be taken (a port in use, no network); the message says which.</summary>
public sealed class OnlineException(string message) : Exception(message);

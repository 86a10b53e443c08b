namespace ArenaSaga.Engine.Core;

/// <summary>What one scene hands the next through the load call (where to start, say); each scene that takes arguments defines its own kind.</summary>
public abstract record SceneArguments;

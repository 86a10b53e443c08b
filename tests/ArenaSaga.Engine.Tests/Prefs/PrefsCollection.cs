namespace ArenaSaga.Engine.Tests.Prefs;

/// <summary>Tests that change class-wide state (the current store, environment variables) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PrefsCollection
{
    public const string Name = "Class-wide preferences";
}

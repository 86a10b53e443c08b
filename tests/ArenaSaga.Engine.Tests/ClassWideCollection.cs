namespace ArenaSaga.Engine.Tests;

/// <summary>Tests that touch class-wide state (quality, the camera and window registries, the GUI's textures, environment variables) run one at a time; every other test runs in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideCollection
{
    public const string Name = "Class-wide state";
}

namespace ArenaSaga.Fighting.Simulation;

/// <summary>A fighter offered to the demo runner: the host's id and name with its fight setup.</summary>
public sealed class DemoFighter
{
    public DemoFighter(int id, string name, FighterSetup setup)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(setup);
        Id = id;
        Name = name;
        Setup = setup;
    }

    public int Id { get; }

    public string Name { get; }

    public FighterSetup Setup { get; }
}

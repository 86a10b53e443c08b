using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Config;

/// <summary>One arena of the stage list: its name, look, music and screenshot picture.</summary>
public sealed class StageRecord
{
    public StageRecord(int id, string name, StageLook look, Texture screenshot)
    {
        Id = id;
        Name = name;
        Look = look;
        Screenshot = screenshot;
    }

    /// <summary>Index in the stage list.</summary>
    public int Id { get; }

    public string Name { get; }

    public StageLook Look { get; }

    /// <summary>The picture shown on the stage selection and the battle-loading screens.</summary>
    public Texture Screenshot { get; }

    /// <summary>Name of the music played during fights on this stage.</summary>
    public string Music { get; init; } = "";

    public override string ToString() => $"{Id}: {Name}";
}

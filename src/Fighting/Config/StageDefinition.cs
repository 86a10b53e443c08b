using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Config;

/// <summary>An arena as the content describes it: id, name, music and look.</summary>
public sealed record StageDefinition(int Id, string Name, string Music, StageLook Look);

using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Fight;

/// <summary>An arena with its crowd's bounce, and what it was built from.</summary>
public sealed record KeptArena(SceneObject Arena, CrowdBounce Crowd, IStageBuilder Builder, StageLook Look, int Seed);

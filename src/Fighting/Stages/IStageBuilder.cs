using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Stages;

/// <summary>Builds one kind of arena: the place in 3D, its crowd and lights, and the sky and air it is seen in.</summary>
/// <remarks>The fighters stand on the line z = 0 with the ring's centre at the origin; the camera is on the side of negative z.</remarks>
public interface IStageBuilder
{
    /// <summary>The arena of <paramref name="look"/> under <paramref name="parent"/>; <paramref name="seed"/> makes its scatter repeatable.</summary>
    SceneObject Build(StageLook look, int seed, string name, Transform parent);

    /// <summary>Sets the scene-wide sky, ambient light and fog the arena is seen in.</summary>
    void ApplyLook(RenderSettings settings, StageLook look);
}

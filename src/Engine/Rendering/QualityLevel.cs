namespace ArenaSaga.Engine.Rendering;

/// <summary>The settings of one graphics quality level: what it costs to draw a frame.</summary>
/// <param name="RenderScale">Fraction of the window's resolution the 3D scene is drawn at (then stretched over the window).</param>
/// <param name="AntiAliasing">Multisample count (0 off); the window takes it only when it opens.</param>
/// <param name="BlobShadows">Most blob shadows drawn in a frame (0 turns them off), the nearest first.</param>
/// <param name="ParticleBudget">Most particles alive at once across every particle system.</param>
/// <param name="DetailDistance">Scale on level-of-detail switch distances: higher keeps fine models farther out.</param>
/// <param name="PointLights">Most point lights lighting the scene, the nearest to the camera first.</param>
/// <param name="PerVertexLighting">Sun, highlight and fog worked out per vertex rather than per pixel: the cheap shader.</param>
public readonly record struct QualityLevel(
    string Name,
    float RenderScale,
    int AntiAliasing,
    int BlobShadows,
    int ParticleBudget,
    float DetailDistance,
    int PointLights,
    bool PerVertexLighting);

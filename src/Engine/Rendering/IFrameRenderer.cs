using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>A backend that draws a finished frame: the 3D scene from the main camera, then the 2D overlay.</summary>
public interface IFrameRenderer
{
    void Render(World world);
}

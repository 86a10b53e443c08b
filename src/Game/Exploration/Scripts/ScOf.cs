using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.VirtualCameras;

namespace ArenaSaga.Game.Exploration;

/// <summary>Takes the main camera back from the virtual cameras: removes its director on deactivation.</summary>
public sealed class ScOf : Behaviour
{
    protected override void OnDeactivate()
    {
        CameraDirector? director = World.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraDirector>();
        if (director is not null)
        {
            Destroy(director);
        }
    }
}

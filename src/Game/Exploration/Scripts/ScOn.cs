using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.VirtualCameras;

namespace ArenaSaga.Game.Exploration;

/// <summary>Hands the main camera to the virtual cameras: adds a director to it when first active.</summary>
public sealed class ScOn : Behaviour
{
    protected override void OnFirstActivation() => World.FindWithTag(Camera.MainCameraTag)?.AddComponent<CameraDirector>();
}

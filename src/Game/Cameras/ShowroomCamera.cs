using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Cameras;

/// <summary>Hands the showroom camera from the turntable to the player: while <see cref="Inspection"/> is shown, a press on the 3D view or a wheel turn stops the turning and lets the player orbit and zoom.</summary>
/// <remarks>When the inspection screen closes, the turntable takes over again from wherever the player left the camera.</remarks>
public sealed class ShowroomCamera : Behaviour
{
    public RotateCam? Turntable;
    public CameraControll? Orbit;

    /// <summary>The screen on which the player may take the camera.</summary>
    public SceneObject? Inspection;

    /// <summary>True once the player has taken the camera on the current visit of the inspection screen.</summary>
    public bool PlayerHasCamera => Orbit is { Enabled: true };

    protected override void OnFrame()
    {
        if (Turntable is null || Orbit is null)
        {
            return;
        }

        bool inspecting = Inspection is not null && Inspection.ActiveInHierarchy;
        if (!inspecting)
        {
            if (Orbit.Enabled)
            {
                Orbit.Enabled = false;
                Turntable.Enabled = true;
            }

            return;
        }

        bool pressOnView = Input.WentDown(PointerButton.Primary) && !World.Ui.IsOverInterface(Input.PointerPosition);
        if (!Orbit.Enabled && (pressOnView || Input.Wheel != 0f))
        {
            TakeCamera();
        }
    }

    private void TakeCamera()
    {
        Turntable!.Enabled = false;
        if (Orbit!.target is { } target)
        {
            Orbit.distance = Vector3.Distance(Transform.Position, target.Position);
        }

        Orbit.AimFromCurrentPose();
        Orbit.Enabled = true;
    }
}

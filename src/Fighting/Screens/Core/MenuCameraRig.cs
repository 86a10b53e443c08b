using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Glides the menu camera between its home view of the backdrop and the views screens ask for (the fighter previews).</summary>
public sealed class MenuCameraRig : Behaviour
{
    /// <summary>How quickly the camera closes in on its goal (per real second).</summary>
    public float Sharpness = 5f;

    private Vector3 _homePosition;
    private Quaternion _homeRotation = Quaternion.Identity;
    private Vector3 _goalPosition;
    private Quaternion _goalRotation = Quaternion.Identity;
    private bool _moving;
    private bool _captured;

    /// <summary>The rig of the camera under <paramref name="stage"/>, added on first use; null when the stage has no camera.</summary>
    public static MenuCameraRig? On(SceneObject? stage)
    {
        if (stage?.GetComponentInChildren<Engine.Rendering.Camera>(includeInactive: true) is not { } camera)
        {
            return null;
        }

        MenuCameraRig rig = camera.SceneObject.GetComponent<MenuCameraRig>() ?? camera.SceneObject.AddComponent<MenuCameraRig>();
        rig.CaptureHome();
        return rig;
    }

    public void ShowHome() => Glide(_homePosition, _homeRotation);

    public void Show(Vector3 position, Vector3 lookAt) => Glide(position, Mathf.LookRotation(lookAt - position));

    protected override void OnFrame()
    {
        if (!_moving)
        {
            return;
        }

        float t = 1f - MathF.Exp(-Sharpness * Clock.RealFrameTime);
        Vector3 position = Vector3.Lerp(Transform.Position, _goalPosition, t);
        Quaternion rotation = Quaternion.Slerp(Transform.Rotation, _goalRotation, t);
        if (Vector3.DistanceSquared(position, _goalPosition) < 1e-6f)
        {
            position = _goalPosition;
            rotation = _goalRotation;
            _moving = false;
        }

        Transform.SetPositionAndRotation(position, rotation);
    }

    private void CaptureHome()
    {
        if (_captured)
        {
            return;
        }

        _captured = true;
        _homePosition = Transform.Position;
        _homeRotation = Transform.Rotation;
        _goalPosition = _homePosition;
        _goalRotation = _homeRotation;
    }

    private void Glide(Vector3 position, Quaternion rotation)
    {
        _goalPosition = position;
        _goalRotation = rotation;
        _moving = true;
    }
}

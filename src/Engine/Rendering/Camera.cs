using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward; the one tagged "MainCamera" draws the scene.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private Texture? _targetTexture;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    /// <summary>Fraction of the quality level's resolution this camera's view is drawn at, then stretched smoothly over the window.</summary>
    /// <remarks>Scenery behind menus wants no full-resolution detail: half the resolution costs a quarter of the pixels.</remarks>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Frames one drawing of this camera's view is shown for when drawn below full resolution: 1 redraws every frame, 3 draws every third and shows the same picture between.</summary>
    /// <remarks>For scenery that moves slowly behind menus, where the skipped frames cannot be seen but their cost can.</remarks>
    public int RedrawInterval { get; set; } = 1;

    /// <summary>Colour behind everything when the sky is off, and always behind what a camera draws into a texture.</summary>
    public Color Background { get; set; } = new(0.45f, 0.62f, 0.85f);

    /// <summary>A render target (<see cref="Texture.CreateRenderTarget"/>) this camera draws into each frame instead of the screen; null draws to the screen.</summary>
    public Texture? TargetTexture
    {
        get => _targetTexture;
        set
        {
            if (value is not null && !value.IsRenderTarget)
            {
                throw new ArgumentException($"Camera '{Name}': '{value.Name}' is not a render target; make it with Texture.CreateRenderTarget.", nameof(value));
            }

            _targetTexture = value;
        }
    }

    /// <summary>The first live camera tagged "MainCamera" that draws to the screen, or null.</summary>
    public static Camera? Main(World world)
    {
        IReadOnlyList<Camera> cameras = world.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].SceneObject.Tag == MainCameraTag && cameras[i]._targetTexture is null)
            {
                return cameras[i];
            }
        }

        return null;
    }

    /// <summary>The point on screen (pixels, top-left origin) of a world position; Z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        Vector3 local = Transform.InverseTransformPoint(world);
        float f = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        float aspect = screenSize.X / screenSize.Y;
        float depth = MathF.Max(local.Z, 1e-4f);
        float x = local.X * f / aspect / depth;
        float y = local.Y * f / depth;
        return new Vector3((x + 1f) * 0.5f * screenSize.X, (1f - y) * 0.5f * screenSize.Y, local.Z);
    }

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);
}

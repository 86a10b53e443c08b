using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The 3D previews of the fighter selection: one copy of each fighter per side, the hovered or chosen one shown, turning gently.</summary>
public sealed class FighterPreviewStage : Behaviour
{
    /// <summary>Half the distance between the two previews.</summary>
    public const float SideOffset = 1.35f;

    public Vector3 Origin;

    /// <summary>Copies of the fighter templates by fighter id: index 0 for player one's side, 1 for player two's.</summary>
    public SceneObject?[][] Models = { Array.Empty<SceneObject?>(), Array.Empty<SceneObject?>() };

    private readonly int[] _shown = { -1, -1 };
    private float _time;

    /// <summary>Where the menu camera looks at the previews from.</summary>
    public Vector3 CameraPosition => Origin + new Vector3(0f, 1.25f, -4.7f);

    public Vector3 CameraTarget => Origin + new Vector3(0f, 0.78f, 0f);

    /// <summary>The fighter id shown on a side (0 or 1), or -1.</summary>
    public int ShownOn(int side) => _shown[side];

    /// <summary>Shows the copy of <paramref name="fighter"/> on a side (0 for player one), or nothing.</summary>
    public void Show(int side, FighterRecord? fighter)
    {
        int id = fighter?.Id ?? -1;
        if (_shown[side] == id)
        {
            return;
        }

        SceneObject?[] models = Models[side];
        if (_shown[side] >= 0 && _shown[side] < models.Length)
        {
            models[_shown[side]]?.SetActive(false);
        }

        _shown[side] = id;
        if (id >= 0 && id < models.Length)
        {
            models[id]?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        _time += Clock.RealFrameTime;
        for (int side = 0; side < 2; side++)
        {
            int id = _shown[side];
            if (id < 0 || id >= Models[side].Length || Models[side][id] is not { } model)
            {
                continue;
            }

            float facing = side == 0 ? 160f : 200f;
            float sway = MathF.Sin(_time * 0.9f + side * 1.7f) * 10f;
            model.Transform.LocalRotation = Mathf.FromEuler(0f, facing + sway, 0f);
            float bob = MathF.Sin(_time * 2.6f + side) * 0.02f;
            model.Transform.LocalPosition = new Vector3(side == 0 ? -SideOffset : SideOffset, bob + 0.08f, 0f);
        }
    }
}

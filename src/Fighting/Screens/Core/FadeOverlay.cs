using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The full-window veil of screen fades; while visible it also catches the pointer, so nothing is clicked mid-fade.</summary>
public sealed class FadeOverlay
{
    public const int SortOrder = 1000;

    private static readonly Color s_veil = new(0.02f, 0.02f, 0.06f);

    private readonly Image _veil;

    private FadeOverlay(Image veil) => _veil = veil;

    /// <summary>0 is clear, 1 is fully dark.</summary>
    public float Alpha { get; private set; }

    public static FadeOverlay Create(World world)
    {
        Canvas canvas = UiFactory.CreateCanvas(world, "ScreenFade", SortOrder);
        Image veil = UiFactory.CreatePanel("Veil", canvas.Transform, s_veil.WithAlpha(0f));
        canvas.SceneObject.SetActive(false);
        return new FadeOverlay(veil);
    }

    public void SetAlpha(float alpha)
    {
        Alpha = Mathf.Clamp01(alpha);
        _veil.Color = s_veil.WithAlpha(Alpha);
        SceneObject root = _veil.Transform.Parent!.SceneObject;
        root.SetActive(Alpha > 0f);
    }
}

using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Gives a menu button its three looks, one each for hovered, focused and chosen, and clicks when pressed.</summary>
/// <remarks>
/// Hovered: the face brightens and grows a little. Focused (where Enter presses): a white ring and a
/// larger growth. Chosen (the option in force): a steady gold ring and a full-colour face. The pointer
/// moves the focus, so at most one button carries the focus ring.
/// </remarks>
public sealed class ButtonFlair : Behaviour
{
    private const float HoverScale = 1.03f;
    private const float FocusScale = 1.06f;
    private const float GrowPerSecond = 0.6f;

    public Button? Target;

    /// <summary>The gold ring of the chosen option.</summary>
    public SceneObject? Glow;

    /// <summary>The white ring of the focused button.</summary>
    public SceneObject? FocusRing;

    public TextLabel? Caption;

    /// <summary>Where the press's click sounds (see <see cref="UiKit.UseSounds"/>); silent while null.</summary>
    public IFightServices? Sounds;

    private float _scale = 1f;

    /// <summary>True while the button stands for the option in force (a difficulty, a switch that is on).</summary>
    public bool Chosen { get; set; }

    protected override void OnFrame()
    {
        if (Target is null)
        {
            return;
        }

        bool focused = Target.Interactable && Target.IsFocused;
        bool hovered = Target.Interactable && Target.IsHovered;
        float goal = focused ? FocusScale : hovered ? HoverScale : 1f;
        _scale = Mathf.MoveTowards(_scale, goal, GrowPerSecond * Clock.RealFrameTime);
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        SetActive(FocusRing, focused);
        SetActive(Glow, Chosen);
        if (Caption is not null)
        {
            Caption.Color = Target.Interactable ? UiPalette.Text : UiPalette.TextDim;
        }
    }

    /// <summary>The press's click, at the player's sound level.</summary>
    public void PlayClick() => Sounds?.PlaySound(UiKit.ClickSound);

    protected override void OnDeactivate()
    {
        _scale = 1f;
        Transform.LocalScale = Vector3.One;
    }

    private static void SetActive(SceneObject? part, bool active)
    {
        if (part is not null && part.ActiveSelf != active)
        {
            part.SetActive(active);
        }
    }
}

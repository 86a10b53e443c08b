using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Makes a menu button answer the pointer and the keyboard: it grows a little and glows while hovered or focused, and clicks when pressed.</summary>
public sealed class ButtonFlair : Behaviour
{
    private const float LitScale = 1.05f;
    private const float GrowPerSecond = 0.6f;

    public Button? Target;
    public SceneObject? Glow;
    public TextLabel? Caption;

    /// <summary>Where the press's click sounds (see <see cref="UiKit.UseSounds"/>); silent while null.</summary>
    public IFightServices? Sounds;

    private float _scale = 1f;

    protected override void OnFrame()
    {
        if (Target is null)
        {
            return;
        }

        bool lit = Target.Interactable && (Target.IsHovered || Target.IsFocused);
        float goal = lit ? LitScale : 1f;
        _scale = Mathf.MoveTowards(_scale, goal, GrowPerSecond * Clock.RealFrameTime);
        Transform.LocalScale = new Vector3(_scale, _scale, 1f);
        Glow?.SetActive(lit);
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
}

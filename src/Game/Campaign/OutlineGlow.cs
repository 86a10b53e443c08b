using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Shows a glow frame while the outline effect of the same object is enabled, so a card's outline is seen on its picture as well as on its texts.</summary>
public sealed class OutlineGlow : Behaviour
{
    public SceneObject? Glow;

    private Outline? _outline;

    protected override void OnFirstActivation() => _outline = SceneObject.GetComponent<Outline>();

    protected override void OnFrame()
    {
        bool on = _outline is { Enabled: true };
        if (Glow is not null && Glow.ActiveSelf != on)
        {
            Glow.SetActive(on);
        }
    }
}

using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Each time a panel is shown: it rises into place over a quarter of a second and its first button takes the keyboard focus, so arrows and Enter work at once.</summary>
public sealed class PanelEntrance : Behaviour
{
    private const float Seconds = 0.25f;
    private const float Rise = 24f;

    public Button? First;

    /// <summary>What rises; the panel itself when empty (an overlay raises its box and keeps its dimmer still).</summary>
    public RectTransform? Content;

    private RectTransform? _rect;
    private Vector2 _restingPosition;
    private float _shown = Seconds;

    protected override void OnActivate()
    {
        if (_rect is null)
        {
            _rect = Content ?? GetComponent<RectTransform>();
            _restingPosition = _rect?.AnchoredPosition ?? Vector2.Zero;
        }

        _shown = 0f;
        Place();
        if (First is not null)
        {
            World.Ui.Focus(First);
        }
    }

    protected override void OnFrame()
    {
        if (_shown < Seconds)
        {
            _shown += Clock.RealFrameTime;
            Place();
        }
    }

    private void Place()
    {
        if (_rect is null)
        {
            return;
        }

        float t = System.Math.Clamp(_shown / Seconds, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        _rect.AnchoredPosition = _restingPosition + new Vector2(0f, Rise * (1f - eased));
    }
}

using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Counts a label up from 0 to its target over a short time, writing the text only when the shown number changes.</summary>
public sealed class CountUpLabel : Behaviour
{
    public float Duration = 1.2f;
    public float Delay = 0.3f;

    private TextLabel? _label;
    private int _target;
    private int _shown = -1;
    private float _elapsed;
    private bool _running;

    /// <summary>Starts counting to <paramref name="target"/>; the label shows 0 until the delay has passed.</summary>
    public void CountTo(int target)
    {
        _label ??= SceneObject.GetComponent<TextLabel>();
        _target = target;
        _elapsed = 0f;
        _shown = -1;
        _running = true;
        Show(0);
    }

    protected override void OnFrame()
    {
        if (!_running)
        {
            return;
        }

        _elapsed += Clock.RealFrameTime;
        float t = Math.Clamp((_elapsed - Delay) / Duration, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        Show(t >= 1f ? _target : (int)(_target * eased));
        _running = t < 1f;
    }

    private void Show(int value)
    {
        if (value != _shown && _label is not null)
        {
            _shown = value;
            _label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

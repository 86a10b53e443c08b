using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Online;

/// <summary>The small line under the round clock in an online match: the round trip to the other player and how many steps the fight last ran again.</summary>
/// <remarks>
/// "62 ms · rollback 3": 62 ms for a message to reach the other machine and come back; 3 steps of
/// the last second's deepest rollback (0 while the predictions are right). "waiting for the other
/// player" shows while the fight stalls for the other side to catch up.
/// </remarks>
public sealed class ConnectionDisplay
{
    /// <summary>Seconds over which the deepest rollback is kept on show.</summary>
    public const float HoldSeconds = 1f;

    private readonly TextLabel _label;
    private int _shownRoundTrip = int.MinValue;
    private int _shownRollback = -1;
    private bool _shownWaiting;
    private int _deepest;
    private float _held;

    public ConnectionDisplay(Transform canvas)
    {
        _label = UiKit.OutlinedLabel("Connection", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(420f, 26f), "", 18f, UiPalette.TextSoft, 2f);
        _label.RaycastTarget = false;
    }

    public string Text => _label.Text;

    /// <summary>Shows this frame's figures; the text is remade only when a figure changes.</summary>
    public void Show(int roundTripMs, int rollbackSteps, bool waiting, float dt)
    {
        _held += dt;
        if (rollbackSteps >= _deepest || _held >= HoldSeconds)
        {
            _deepest = rollbackSteps;
            _held = 0f;
        }

        if (roundTripMs == _shownRoundTrip && _deepest == _shownRollback && waiting == _shownWaiting)
        {
            return;
        }

        _shownRoundTrip = roundTripMs;
        _shownRollback = _deepest;
        _shownWaiting = waiting;
        string trip = roundTripMs < 0 ? "-- ms" : roundTripMs.ToString(CultureInfo.InvariantCulture) + " ms";
        _label.Text = waiting
            ? trip + "  \u00b7  waiting for the other player"
            : trip + "  \u00b7  rollback " + _deepest.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Writes a number into a label in decimal, making the text only when the number changes (so a label refreshed every frame allocates nothing).</summary>
internal struct DecimalLabel
{
    private int _shown;
    private bool _any;

    public void Show(TextLabel? label, int value)
    {
        if (label is null || (_any && value == _shown && ReferenceEquals(label.Text, _text)))
        {
            return;
        }

        _shown = value;
        _any = true;
        _text = value.ToString(CultureInfo.InvariantCulture);
        label.Text = _text;
    }

    private string? _text;
}

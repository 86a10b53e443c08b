using System.Globalization;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>A label text built from a prefix and a value, rebuilt only when the value changes.</summary>
public sealed class CachedText
{
    private readonly string _prefix;
    private string _text = "";
    private int _value = int.MinValue;
    private string? _word;

    public CachedText(string prefix) => _prefix = prefix;

    public string For(int value)
    {
        if (value != _value || _word is not null)
        {
            _value = value;
            _word = null;
            _text = _prefix + value.ToString(CultureInfo.InvariantCulture);
        }

        return _text;
    }

    public string For(string word)
    {
        if (!ReferenceEquals(word, _word))
        {
            _word = word;
            _text = _prefix + word;
        }

        return _text;
    }
}

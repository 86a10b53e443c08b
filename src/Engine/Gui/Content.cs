using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>What a control shows: a text, an optional image and an optional tooltip; a value, so making one costs nothing.</summary>
public readonly struct Content
{
    public Content(string? text, Texture? image = null, string? tooltip = null)
    {
        Text = text ?? "";
        Image = image;
        Tooltip = tooltip ?? "";
    }

    public static Content None => new("");

    public string Text { get; }

    public Texture? Image { get; }

    public string Tooltip { get; }

    public static Content FromImage(Texture? image, string? tooltip = null) => new("", image, tooltip);

    public Content WithText(string text) => new(text, Image, Tooltip);

    public static implicit operator Content(string? text) => new(text);
}

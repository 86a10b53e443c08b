using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>One cell of the fighter grid: its button, portrait, name and the two players' cursor frames and tags.</summary>
public sealed class FighterCell
{
    public FighterCell(Button button, Image portrait, TextLabel name, Image[] frames, Image[] tags)
    {
        Button = button;
        Portrait = portrait;
        Name = name;
        Frames = frames;
        Tags = tags;
    }

    public Button Button { get; }

    public Image Portrait { get; }

    public TextLabel Name { get; }

    /// <summary>Cursor frames of player one (index 0) and player two (index 1).</summary>
    public Image[] Frames { get; }

    public Image[] Tags { get; }
}

namespace ArenaSaga.Engine.Gui;

/// <summary>Four pixel insets (left, right, top, bottom): padding, margin, overflow and nine-slice borders.</summary>
public readonly record struct Edges(int Left, int Right, int Top, int Bottom)
{
    public static readonly Edges None = new(0, 0, 0, 0);

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    public static Edges All(int value) => new(value, value, value, value);

    /// <summary>The rectangle shrunk by these insets.</summary>
    public Math.Rect Remove(Math.Rect rect) =>
        new(rect.X + Left, rect.Y + Top, rect.Width - Horizontal, rect.Height - Vertical);

    /// <summary>The rectangle grown by these insets.</summary>
    public Math.Rect Add(Math.Rect rect) =>
        new(rect.X - Left, rect.Y - Top, rect.Width + Horizontal, rect.Height + Vertical);
}

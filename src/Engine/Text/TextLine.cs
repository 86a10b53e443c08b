namespace ArenaSaga.Engine.Text;

/// <summary>One laid-out line: characters [Start, End) are drawn, the next line starts at Next (-1 after the last).</summary>
internal readonly record struct TextLine(int Start, int End, int Next, float Width);

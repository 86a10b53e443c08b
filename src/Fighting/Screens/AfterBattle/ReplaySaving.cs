using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The SAVE REPLAY button's work on every result screen: saves the fight just finished and writes where (or why not) in a line that fits its panel.</summary>
public static class ReplaySaving
{
    /// <summary>The longest note a result panel's line holds at its size.</summary>
    public const int MaxNoteLength = 72;

    public static void SaveInto(FightFramework framework, TextLabel? note)
    {
        ArgumentNullException.ThrowIfNull(framework);
        string text;
        try
        {
            text = framework.Runner.SaveReplay() is { } path ? "REPLAY SAVED: " + path : "NO FIGHT TO SAVE";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            text = "COULD NOT SAVE THE REPLAY: " + error.Message;
        }

        if (note is not null)
        {
            note.Text = Fit(text);
        }
    }

    /// <summary>The note cut to <see cref="MaxNoteLength"/> characters; a long path keeps its end (the file's name), with "…" where the middle was.</summary>
    public static string Fit(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= MaxNoteLength)
        {
            return text;
        }

        int colon = text.IndexOf(": ", StringComparison.Ordinal);
        string head = colon >= 0 && colon < MaxNoteLength / 2 ? text[..(colon + 2)] : "";
        int keep = MaxNoteLength - head.Length - 1;
        return head + "\u2026" + text[^keep..];
    }
}

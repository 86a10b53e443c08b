/*
 * Checks that a save note is cut to the length limit while keeping its opening words and its
 * ending, with an ellipsis after the prefix in the long cases.
 */
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

public sealed class ReplaySavingTests
{
    [Theory]
    [InlineData("NO FIGHT TO SAVE", "NO FIGHT TO SAVE")]
    [InlineData("REPLAY SAVED: /home/player/.local/share/arena-saga/replays/some/deeper/folder/replay-20270104-061500.json", "REPLAY SAVED: \u2026")]
    [InlineData("COULD NOT SAVE THE REPLAY: Access to the path '/home/player/.local/share/arena-saga/replays' is denied.", "COULD NOT SAVE THE REPLAY: \u2026")]
    public void ANoteFitsItsLineAndKeepsTheFilesName(string text, string starts)
    {
        string fitted = ReplaySaving.Fit(text);
        Assert.True(fitted.Length <= ReplaySaving.MaxNoteLength, fitted);
        Assert.StartsWith(starts, fitted, StringComparison.Ordinal);
        // The last twelve characters must survive, such as "-061500.json" of the replay path, so
        // each test text needs at least twelve.
        Assert.EndsWith(text[^12..], fitted, StringComparison.Ordinal);
    }
}

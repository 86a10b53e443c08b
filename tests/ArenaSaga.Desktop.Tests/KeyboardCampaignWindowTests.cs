using System.Text.Json;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The campaign loop in the real window from the keyboard alone: level 1, the shop, a purchase, the fight, the victory and on to the next level.</summary>
public sealed class KeyboardCampaignWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardCampaignWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheCampaignLoopRunsWithoutThePointer()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        string log = Path.Combine(_folder, "run.log");
        string levels = Path.Combine(_folder, "levels.png");
        File.WriteAllText(prefs, "{\"" + PrefKeys.FighterCoins + "\": 2000, \"" + FrameworkKeys.ControlsShown + "\": 1}");
        string quotedLog = DrivenGame.Quote(log);
        string[] steps =
        {
            "wait_screen() { for i in $(seq 1200); do [ $(grep -c \"screen $1\" " + quotedLog + ") -ge $2 ] && return 0; sleep 0.1; done; echo \"never shown: $1\"; kill $game; exit 1; }",
            "key() { xdotool key $1; sleep 0.6; }",
            // Main menu: the focus starts on CAMPAIGN; the level cards on level 1, whose choice moves it to NEXT.
            "wait_screen MainMenu 1; sleep 1; key Return",
            "wait_screen StageSelection 1; sleep 1; key Return; key Return",
            // The shop: D browses to Brick, B buys, Enter is the dialog's YES, then GREAT!, then SELECT.
            "wait_screen FighterSelection 1; sleep 1; key d; key b; key Return; key Return; key Return",
            "wait_screen BattleLoading 1",
            // The fight: walk in and punch until the win, with the rage move whenever the gauge is full.
            "sleep 2; xdotool keydown d",
            "for i in $(seq 100); do grep -qE 'screen Story(Victory|Defeat)' " + quotedLog + " && break; xdotool key --repeat 30 --delay 70 j; xdotool key u; done; xdotool keyup d",
            // Victory: Esc answers the rating question only; Enter is NEXT LEVEL.
            "wait_screen StoryVictory 1; sleep 3; key Escape; sleep 0.5; key Return",
            "wait_screen StageSelection 2; sleep 1.5; import -window root " + DrivenGame.Quote(levels),
            "kill $game",
        };

        // A whole fight: slower than the other driven runs when the machine is busy.
        (_, string output) = DrivenGame.Run(steps, TimeSpan.FromMinutes(5), "--scene", "Arena", "--screen", "MainMenu", "--no-ads", "--prefs", prefs, "--log", log);

        Assert.DoesNotContain("never shown", output, StringComparison.Ordinal);
        Assert.True(File.Exists(levels), output);
        Dictionary<string, int> saved = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(prefs))!;
        Assert.Equal(1, saved[FrameworkKeys.FighterOwned(1)]);
        Assert.Equal(2000 - 800 + 200, saved[PrefKeys.FighterCoins]);
        Assert.Equal(2, saved[PrefKeys.UnlockedCampaignLevels]);
        Assert.Equal(1, saved[PrefKeys.RateNo]);
        Assert.Contains("screen StoryOpening", File.ReadAllText(log), StringComparison.Ordinal);
    }
}

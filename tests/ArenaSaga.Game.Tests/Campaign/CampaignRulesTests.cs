/*
 * Checks the campaign's number rules at the values where their results change. The format, star
 * and experience theories call static functions of LevelClock and VictoryRecord directly. The band
 * theory fills a PlayerStatsDisplay built by hand in a headless host, and the balance theory
 * reopens a real preference file in the temp folder to see what reached the disk.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The campaign's tables: the level time format, the experience bands, the stars by time left and the experience award.</summary>
public sealed class CampaignRulesTests
{
    [Theory]
    [InlineData(60, "01 : 00")]
    [InlineData(125, "02 : 05")]
    [InlineData(600, "10 : 00")]
    [InlineData(59, "00 : 59")]
    [InlineData(605, "10 : 05")]
    [InlineData(9, "00 : 09")]
    public void LevelTimesShowMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, LevelClock.Format(seconds));

    /// <summary>
    /// Levels 5 and 6 start at 10000 and 17500, so a band there is 7500 wide and 24999 shows 24999
    /// - 17500 = 7499. At int.MaxValue the level starts at 10000 + 286329 * 7500 = 2147477500 and
    /// its end would pass the int range, so the width shown stops at the 6147 points that are left.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "99/100")]
    [InlineData(100, 1, "0/400")]
    [InlineData(10000, 5, "0/7500")]
    [InlineData(17500, 6, "0/7500")]
    [InlineData(24999, 6, "7499/7500")]
    [InlineData(int.MaxValue, 286_334, "6147/6147")]
    public void ExperienceFallsInItsLevelBand(int xp, int level, string progress)
    {
        var host = new HeadlessHost();
        var panel = new SceneObject(host.World, "Panel");
        PlayerStatsDisplay display = panel.AddComponent<PlayerStatsDisplay>();
        display.xpValue = panel.AddComponent<TextLabel>();
        display.xpSlider = new SceneObject(host.World, "Slider").AddComponent<Slider>();
        CharacterProperties record = new SceneObject(host.World, "Fighter").AddComponent<CharacterProperties>();
        record.xp = xp;

        display.updatestats(record);

        Assert.Equal(level, display.Level);
        Assert.Equal(progress, display.xpValue.Text);
        Assert.InRange(display.xpSlider.Value, display.xpSlider.MinValue, display.xpSlider.MaxValue);
    }

    /// <summary>
    /// Both limits are strict: exactly 15 seconds drops to 2 stars, exactly 10 to 1, and a win with
    /// no time left still earns 1.
    /// </summary>
    [Theory]
    [InlineData(15.5f, 3)]
    [InlineData(15f, 2)]
    [InlineData(10.5f, 2)]
    [InlineData(10f, 1)]
    [InlineData(0f, 1)]
    public void StarsFollowTheTimeLeft(float secondsLeft, int stars) => Assert.Equal(stars, VictoryRecord.Stars(secondsLeft));

    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(3, 80, 109)]
    public void ExperienceGrowsWithTheLevel(int levelIndex, int least, int most)
    {
        // The seed is fixed, so the 400 draws repeat from run to run; level index 3 has only 30
        // possible values, and both ends must turn up.
        var rng = new Rng(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            seen.Add(VictoryRecord.Experience(levelIndex, rng));
        }

        Assert.Equal(least, seen.Min());
        Assert.Equal(most, seen.Max());
    }

    /// <summary>
    /// A missing balance becomes 500, but a stored 0 is a real balance and has to stay 0.
    /// </summary>
    [Theory]
    [InlineData(null, 500)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    public void TheStartingBalanceIsWrittenOnceOnASaveWithoutOne(int? stored, int onDisk)
    {
        string path = Path.Combine(Path.GetTempPath(), "arena-coins-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (PreferenceStore first = PreferenceStore.Open(path, new DevLog()))
            {
                if (stored is { } coins)
                {
                    first.WriteInt(PrefKeys.FighterCoins, coins);
                    first.Flush();
                }
            }

            // The first store is closed before this one opens, so the second can learn of a
            // balance only from the file.
            using (PreferenceStore second = PreferenceStore.Open(path, new DevLog()))
            {
                CoinPurse.WriteStartingBalance(second);
            }

            Assert.Equal(onDisk, SavedPrefs.Read(path)[PrefKeys.FighterCoins]);
        }
        finally
        {
            File.Delete(path);
        }
    }
}

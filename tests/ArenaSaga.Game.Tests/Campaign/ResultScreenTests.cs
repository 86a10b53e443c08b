/*
 * Checks the result panel that pays out a level's coins, may unlock the next level and counts the
 * amounts up before its buttons open. Panel builds a ResultScreen by hand on an empty headless
 * host, with only the labels and buttons it needs. Payment and unlocking happen once, when the
 * panel is first shown, while the visible count advances by one Incremental call at a time.
 * Preferences that should affect the outcome must therefore be written before Panel is called.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

public sealed class ResultScreenTests
{
    private readonly HeadlessHost _host;

    public ResultScreenTests()
    {
        ClassWideState.ResetAll();
        _host = new HeadlessHost();
    }

    /// <summary>
    /// Builds the screen under an inactive object, so every field is set before it first runs. With
    /// activate left on, it also takes one step, after which the coins are already credited.
    /// </summary>
    private ResultScreen Panel(int drift, int reward, bool fail = false, bool activate = true)
    {
        var panel = new SceneObject(_host.World, "Result");
        panel.SetActive(false);
        ResultScreen screen = panel.AddComponent<ResultScreen>();
        screen.DriftCoin = drift;
        screen.MissionReward = reward;
        screen.Repeatrate = 0.1f;
        screen.isFail = fail;
        screen.DriftCoinText = Label(panel);
        screen.MissionRewardText = Label(panel);
        screen.TotalAmountText = Label(panel);
        screen.HomeButton = ClosedButton(panel);
        screen.RestartButton = ClosedButton(panel);
        screen.NextButton = ClosedButton(panel);
        if (activate)
        {
            panel.SetActive(true);
            _host.Step();
        }

        return screen;
    }

    private TextLabel Label(SceneObject panel) => new SceneObject(_host.World, "Label", panel.Transform).AddComponent<TextLabel>();

    private Button ClosedButton(SceneObject panel)
    {
        Button button = new SceneObject(_host.World, "Button", panel.Transform).AddComponent<Button>();
        // Starts closed, so a button found open later must have been opened by the result screen.
        button.Interactable = false;
        return button;
    }

    private static bool Open(ResultScreen screen) => screen.HomeButton!.Interactable && screen.RestartButton!.Interactable && screen.NextButton!.Interactable;

    [Fact]
    public void CountsTheBonusThenTheRewardThenTheTotalAndOpensTheButtonsAtTheTwentySeventhStep()
    {
        ResultScreen screen = Panel(25, 100, activate: false);
        screen.SceneObject.SetActive(true);
        _host.Step();
        // The full 25 + 100 is stored at once, before any of it has been counted on screen, so the
        // count is for display only.
        Assert.Equal(125, _host.World.Services.Prefs.ReadInt(PrefKeys.ControllerCoins, 0));
        Assert.Equal(125, screen.TotalAmount);

        // Stops the screen's own repeating call, so the loop below is the only thing that advances
        // the count.
        screen.CancelInvoke();
        var shown = new List<(int, int, int)>();
        // Each call adds up to 10 to one amount. The bonus takes steps 1 to 3 (10, 20, 25), the
        // reward steps 4 to 13, the total steps 14 to 26 (10 up to 120, then 125). Step 27 finds
        // nothing left to count and opens the buttons.
        for (int step = 1; step <= 26; step++)
        {
            screen.Incremental();
            shown.Add((screen.DriftCoinValue, screen.MissionRewardValue, screen.TotalAmountValue));
            Assert.False(Open(screen), $"open after step {step}");
        }

        screen.Incremental();
        Assert.True(Open(screen));
        Assert.Equal(new[] { (10, 0, 0), (20, 0, 0), (25, 0, 0) }, shown.Take(3));
        Assert.Equal((25, 100, 0), shown[12]);
        Assert.Equal((25, 100, 120), shown[24]);
        Assert.Equal((25, 100, 125), shown[25]);

        _host.Step();
        Assert.Equal(("25", "100", "125"), (screen.DriftCoinText!.Text, screen.MissionRewardText!.Text, screen.TotalAmountText!.Text));
    }

    /// <summary>
    /// The first count comes after about 1 second and the others 0.1 apart. For 25 and 100 the 27th
    /// falls at 1 + 26 × 0.1 = 3.6 seconds; with nothing to count, the first one already opens the
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(25, 100, 3.5f, 3.7f)]
    [InlineData(0, 0, 0.95f, 1.05f)]
    public void TheButtonsOpenWhenTheRepeatingCountEnds(int drift, int reward, float stillClosedAt, float openAt)
    {
        ResultScreen screen = Panel(drift, reward);
        // Panel has already taken one step, so one is subtracted: 3.5 seconds are 210 steps, of
        // which 209 remain.
        _host.Step((int)(stillClosedAt * 60f) - 1);
        Assert.False(Open(screen));
        _host.Step((int)((openAt - stillClosedAt) * 60f) + 1);
        Assert.True(Open(screen));
    }

    [Fact]
    public void APanelHiddenAndShownAgainGoesOnCountingWithoutCreditingTwice()
    {
        ResultScreen screen = Panel(25, 100);
        // One and a half seconds are enough for the count to begin but not to end, so the panel is
        // hidden halfway; the check that shown is above 0 confirms it.
        _host.Step(90);
        int shown = screen.DriftCoinValue;
        screen.SceneObject.SetActive(false);
        _host.Step(60);
        screen.SceneObject.SetActive(true);
        Assert.True(_host.StepUntil(() => Open(screen), 300));
        Assert.True(shown > 0);
        Assert.Equal(125, screen.TotalAmountValue);
        Assert.Equal(125, _host.World.Services.Prefs.ReadInt(PrefKeys.ControllerCoins, 0));
    }

    /// <summary>
    /// The finished level is counted from 0, so with 3 unlocked, level 2 is the last of them and a
    /// success gives 4. With no finished level stored, the result is what level 0 would give: 1
    /// becomes 2, and 2 stays 2. A failure unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, 2)]
    [InlineData(false, 2, null, 2)]
    [InlineData(false, 3, 2, 4)]
    [InlineData(true, null, null, 1)]
    [InlineData(true, 3, 2, 3)]
    public void ASuccessUnlocksOneLevelWhenTheFinishedLevelWasTheLastUnlocked(bool fail, int? locks, int? finished, int locksAfter)
    {
        if (locks is int l)
        {
            _host.World.Services.Prefs.WriteInt(PrefKeys.LevelLocks, l);
        }

        if (finished is int f)
        {
            _host.World.Services.Prefs.WriteInt(PrefKeys.FinishedPanelLevel, f);
        }

        _host.World.Services.Prefs.WriteInt(PrefKeys.ControllerCoins, 40);
        Panel(30, 200, fail);
        Assert.Equal(locksAfter, _host.World.Services.Prefs.ReadInt(PrefKeys.LevelLocks, 1));
        // 40 + 30 + 200 = 270 in every case, since a failed level still pays its coins.
        Assert.Equal(270, _host.World.Services.Prefs.ReadInt(PrefKeys.ControllerCoins, 0));
    }

    [Fact]
    public void ALaterSuccessWithoutAFinishedLevelStoredLeavesTheUnlocksAtTwo()
    {
        Panel(0, 100);
        Panel(0, 100);
        Assert.Equal(2, _host.World.Services.Prefs.ReadInt(PrefKeys.LevelLocks, 1));
    }

    [Fact]
    public void CoinsStopAtTheTopOfTheRangeAndATargetBelowItsValueIsReachedInOneStep()
    {
        // Only 5 below the limit, so a plain sum would overflow; the balance must stop at
        // int.MaxValue instead.
        _host.World.Services.Prefs.WriteInt(PrefKeys.ControllerCoins, int.MaxValue - 5);
        ResultScreen screen = Panel(int.MaxValue, 100);
        Assert.Equal(int.MaxValue, screen.TotalAmount);
        Assert.Equal(int.MaxValue, _host.World.Services.Prefs.ReadInt(PrefKeys.ControllerCoins, 0));

        screen.CancelInvoke();
        // A full step of 10 from here would overflow, so the count has to land on its target.
        screen.DriftCoinValue = int.MaxValue - 3;
        screen.Incremental();
        Assert.Equal(int.MaxValue, screen.DriftCoinValue);
        // The bonus is complete, so the next call works on the reward. A value of 500 above the
        // target of 100 is set to 100 at once.
        screen.MissionRewardValue = 500;
        screen.Incremental();
        Assert.Equal(100, screen.MissionRewardValue);
    }
}

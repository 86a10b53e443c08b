using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The mission's result panel: credits the earnings at once, then counts the riding bonus, the reward and the total up in steps of 10.</summary>
/// <remarks>
/// Home, Restart and Next become interactable only once all three figures have reached their targets. The world stops
/// a behaviour's timed calls when its object is hidden, so a panel shown again picks its count up where it stopped.
/// </remarks>
public sealed class ResultScreen : Behaviour
{
    private const int Step = 10;

    public TextLabel? DriftCoinText;
    public TextLabel? MissionRewardText;
    public TextLabel? TotalAmountText;
    public int DriftCoin;
    public int MissionReward;
    public int TotalAmount;
    public int DriftCoinValue;
    public int MissionRewardValue;
    public int TotalAmountValue;
    public float Repeatrate = 0.1f;
    public Button? HomeButton;
    public Button? RestartButton;
    public Button? NextButton;
    public bool isFail;

    private readonly ShownNumber _driftShown = new();
    private readonly ShownNumber _rewardShown = new();
    private readonly ShownNumber _totalShown = new();
    private bool _counting;

    protected override void OnFirstActivation()
    {
        if (!isFail && Services.Prefs.ReadInt(PrefKeys.LevelLocks, 1) == Services.Prefs.ReadInt(PrefKeys.FinishedPanelLevel, 0) + 1)
        {
            Services.Prefs.Credit(PrefKeys.LevelLocks, 1, 1);
        }

        TotalAmount = Purse.Add(DriftCoin, MissionReward);
        Services.Prefs.Credit(PrefKeys.ControllerCoins, TotalAmount, 0);
        InvokeRepeating(nameof(Incremental), 1f, Repeatrate);
        _counting = true;
    }

    protected override void OnActivate()
    {
        if (_counting && !IsInvoking(nameof(Incremental)))
        {
            InvokeRepeating(nameof(Incremental), Repeatrate, Repeatrate);
        }
    }

    /// <summary>One counting step: the first figure not yet at its target moves by 10; with all three there, the buttons open.</summary>
    public void Incremental()
    {
        if (DriftCoinValue != DriftCoin)
        {
            DriftCoinValue = Towards(DriftCoinValue, DriftCoin);
        }
        else if (MissionRewardValue != MissionReward)
        {
            MissionRewardValue = Towards(MissionRewardValue, MissionReward);
        }
        else if (TotalAmountValue != TotalAmount)
        {
            TotalAmountValue = Towards(TotalAmountValue, TotalAmount);
        }
        else
        {
            SetInteractable(HomeButton);
            SetInteractable(RestartButton);
            SetInteractable(NextButton);
        }
    }

    protected override void OnFrame()
    {
        _driftShown.Show(DriftCoinText, DriftCoinValue);
        _rewardShown.Show(MissionRewardText, MissionRewardValue);
        _totalShown.Show(TotalAmountText, TotalAmountValue);
    }

    /// <summary>Ten more, but never past the target; a target below the shown value is reached at once.</summary>
    private static int Towards(int value, int target) => (int)System.Math.Min((long)value + Step, target);

    private static void SetInteractable(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    /// <summary>A label's number, whose text is rebuilt only when the number changes.</summary>
    private sealed class ShownNumber
    {
        private int? _shown;

        public void Show(TextLabel? label, int value)
        {
            if (label is null || _shown == value)
            {
                return;
            }

            _shown = value;
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

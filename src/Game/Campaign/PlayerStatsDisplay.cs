using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Game.Campaign;

/// <summary>One fighter panel of the shop: lock badge or experience box, price, the three stat sliders and the experience level with its progress.</summary>
public sealed class PlayerStatsDisplay : Behaviour
{
    public SceneObject? xlock;
    public SceneObject? xpBox;

    /// <summary>This panel shows the opponent and never shows the lock badge.</summary>
    public bool player2;

    public TextLabel? price;
    public Slider? xpSlider;
    public Slider? health;
    public Slider? stamina;
    public Slider? power;
    public TextLabel? xpLevel;
    public TextLabel? xpValue;
    public SceneObject? unknown;

    private int curXp;
    private int maxXp = 500;
    private int minXp;
    private int level = 1;

    /// <summary>The experience level shown (0 until the first refresh says otherwise).</summary>
    public int Level => level;

    public int MinXp => minXp;

    public int MaxXp => maxXp;

    /// <summary>Leaves the panel's status line to the framework (versus, training): neither lock badge nor experience box.</summary>
    public void ShowFrameworkState()
    {
        xlock?.SetActive(false);
        xpBox?.SetActive(false);
        unknown?.SetActive(true);
    }

    /// <summary>Renders a fighter record: the lock badge for a fighter not owned, else the experience box, in place of the status line.</summary>
    public void updatestats(CharacterProperties cp)
    {
        unknown?.SetActive(false);
        bool owned = player2 || !cp.Locked;
        xlock?.SetActive(!owned);
        xpBox?.SetActive(owned);
        if (price is not null)
        {
            price.Text = cp.Price.ToString(CultureInfo.InvariantCulture);
        }

        curXp = cp.xp;
        UpdateXp();
        SetValue(health, cp.health);
        SetValue(power, cp.power);
        SetValue(stamina, cp.stamina);
    }

    /// <summary>Maps the experience to its level band: fixed bands up to 10000, then one level per 7500.</summary>
    private void UpdateXp()
    {
        level = 0;
        if (curXp >= 10000)
        {
            level = 5 + (curXp - 10000) / 7500;
            minXp = (int)(7500L * level - 27500L);
            maxXp = (int)Math.Min(int.MaxValue, 7500L * level - 20000L);
        }
        else if (curXp >= 0)
        {
            (level, minXp, maxXp) = curXp switch
            {
                < 100 => (0, 0, 100),
                < 500 => (1, 100, 500),
                < 2500 => (2, 500, 2500),
                < 5000 => (3, 2500, 5000),
                _ => (4, 5000, 10000),
            };
        }

        if (xpSlider is not null)
        {
            xpSlider.MinValue = minXp;
            xpSlider.MaxValue = maxXp;
            xpSlider.Value = curXp;
        }

        if (xpValue is not null)
        {
            xpValue.Text = (curXp - minXp).ToString(CultureInfo.InvariantCulture) + "/" + (maxXp - minXp).ToString(CultureInfo.InvariantCulture);
        }

        if (xpLevel is not null)
        {
            xpLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetValue(Slider? slider, int value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }
    }
}

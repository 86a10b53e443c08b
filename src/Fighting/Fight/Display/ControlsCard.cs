using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The card that teaches the fight keys over the player's first fight ever; any key or click puts it away for good.</summary>
/// <remarks>The fight waits beneath it (see <see cref="FightFramework.IsHeldByControlsCard"/>); the key that puts it away does not play.</remarks>
internal sealed class ControlsCard
{
    public const int SortOrder = 60;

    /// <summary>The card's lines, in the player's own keys (see <see cref="MoveListPanel.Spell"/>; {L} and {R2} are left and right).</summary>
    private static readonly string[] s_lines =
    {
        "{L}  {R2}   walk          {U}   jump          {D}   crouch",
        "{P}   punch          {K}   kick          {G}   guard (hold)",
        "toward + {K}   heavy kick          {R}   rage, once the gauge is full",
    };

    private readonly SceneObject _root;
    private readonly TextLabel[] _lines = new TextLabel[3];
    private long _shownFrame;

    public ControlsCard(Transform parent)
    {
        _root = new SceneObject("ControlsCard", parent);
        _root.AddComponent<Canvas>().SortOrder = SortOrder;
        Transform panel = UiKit.Panel("Card", _root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(820f, 300f), UiPalette.Solid).Transform;
        UiKit.Title("Title", panel, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(780f, 60f), "HOW TO FIGHT", 46f, UiPalette.Gold);
        for (int i = 0; i < s_lines.Length; i++)
        {
            _lines[i] = UiKit.Label("Line", panel, new Vector2(0.5f, 0f), new Vector2(0f, 92f + i * 46f), new Vector2(780f, 40f), "", 24f, UiPalette.Text);
        }

        UiKit.Label("Prompt", panel, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(780f, 36f), "press any key to fight", 22f, UiPalette.TextDim);
        _root.SetActive(false);
    }

    public bool IsShown => _root.ActiveSelf;

    /// <summary>Shows the card with player one's <paramref name="keys"/>.</summary>
    public void Show(long frame, FightKeyBindings keys)
    {
        for (int i = 0; i < _lines.Length; i++)
        {
            string line = s_lines[i].Replace("{L}", ControlNames.Of(keys.Left), StringComparison.Ordinal).Replace("{R2}", ControlNames.Of(keys.Right), StringComparison.Ordinal);
            _lines[i].Text = MoveListPanel.Spell(line, keys);
        }

        _shownFrame = frame;
        _root.SetActive(true);
    }

    /// <summary>Puts the card away on a key or click that came after it showed; true when it did.</summary>
    public bool DismissOnKey(bool anyKeyDown, long frame)
    {
        if (!IsShown || !anyKeyDown || frame <= _shownFrame)
        {
            return false;
        }

        Hide();
        return true;
    }

    public void Hide() => _root.SetActive(false);
}

/*
 * Builds the advert overlay once, hidden, and reuses the same objects for each advert. The
 * constructor lays out the poster, labels and button; Show then fills in one advert's texts and
 * colours, restarts the countdown and turns the root on. The view keeps no clock: its owner passes
 * the seconds elapsed to Update on each frame of the showing, and Update swaps the countdown for
 * the close button when the delay is over. A click only runs the callback given at construction,
 * so the owner must call Hide to take the overlay down.
 */
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Ads;

/// <summary>The full-screen advert overlay: a dimmer, the advert's poster, and a close button that appears after a countdown.</summary>
/// <remarks>It is a modal dialog: above the house banner and every screen, and Esc presses its close button once that is shown.</remarks>
internal sealed class AdvertView
{
    public const int SortOrder = 900;

    private static readonly string[] s_digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private readonly SceneObject _root;
    private readonly Image _poster;
    private readonly TextLabel _headline;
    private readonly TextLabel _tagline;
    private readonly TextLabel _action;
    private readonly TextLabel _countdown;
    private readonly Image _callToAction;
    /// <summary>
    /// The whole second now on the label; -1 matches no second that Update writes, so the first one
    /// after Show is written even if the previous advert ended on the same number.
    /// </summary>
    private int _shownCountdown = -1;

    public AdvertView(Transform parent, Action close)
    {
        _root = new SceneObject("AdvertCanvas", parent);
        _root.AddComponent<Canvas>().SortOrder = SortOrder;
        UiKit.Dimmer(_root.Transform, new Color(0f, 0f, 0.03f, 0.82f));
        _poster = UiKit.Panel("Poster", _root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 520f), UiPalette.Panel, 28);
        Transform poster = _poster.Transform;
        _headline = UiKit.Title("Headline", poster, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(860f, 110f), "", 76f, UiPalette.Gold);
        _tagline = UiKit.Label("Tagline", poster, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 60f), "", 30f, UiPalette.Text);
        _callToAction = UiFactory.CreateImage("CallToAction", poster, new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(380f, 74f), UiPalette.Orange, UiKit.Rounded(new Vector2(380f, 74f), 20));
        _action = UiKit.OutlinedLabel("Action", _callToAction.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 74f), "", 32f, UiPalette.Text, 2f);
        UiKit.Tag("AdTag", poster, new Vector2(0f, 0f), new Vector2(18f, 18f), "AD", UiPalette.Slate);
        _countdown = UiKit.OutlinedLabel("Countdown", poster, new Vector2(1f, 0f), new Vector2(-24f, 16f), new Vector2(60f, 50f), "", 30f, UiPalette.TextSoft, 2f);
        Close = UiKit.MenuButton("Close", poster, new UiSpot(new Vector2(1f, 0f), new Vector2(-16f, 14f), new Vector2(64f, 56f)), new ButtonFace("X", UiPalette.Rose, 30f), close);
        ModalDialog modal = _root.AddComponent<ModalDialog>();
        modal.DefaultFocus = Close;
        modal.Cancel = Close;
        _root.SetActive(false);
    }

    public Button Close { get; }

    /// <summary>
    /// Read through the hierarchy because SetCloseShown switches the button's parent, not the
    /// button; it is therefore also false while the whole overlay is hidden.
    /// </summary>
    public bool CloseShown => Close.SceneObject.ActiveInHierarchy;

    public void Show(HouseAdvert advert)
    {
        _poster.Color = advert.Background.WithAlpha(0.97f);
        _headline.Text = advert.Headline;
        _headline.Color = advert.Highlight;
        _tagline.Text = advert.Tagline;
        _action.Text = advert.Action;
        _callToAction.Color = advert.Highlight * 0.9f;
        _shownCountdown = -1;
        // Done before the root turns on, so a button left showing by the previous advert does not
        // reappear with this one.
        SetCloseShown(false);
        _root.SetActive(true);
    }

    /// <summary>Counts down to the close button; the label text changes only when the whole second does.</summary>
    public void Update(float secondsShown, float closeDelay)
    {
        // Rounds up so that the label never reads 0: with a delay of 3, 0.2 s shown leaves 2.8 and
        // gives 3, 2.1 s gives 1, and 3 s gives 0, which brings the button.
        int left = (int)MathF.Ceiling(closeDelay - secondsShown);
        if (left <= 0)
        {
            SetCloseShown(true);
            return;
        }

        if (left != _shownCountdown)
        {
            _shownCountdown = left;
            // Ready-made strings serve 0 to 9 without a new allocation; a longer delay falls back
            // to formatting.
            _countdown.Text = left < s_digits.Length ? s_digits[left] : left.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide() => _root.SetActive(false);

    private void SetCloseShown(bool shown)
    {
        Close.Transform.Parent!.SceneObject.SetActive(shown);
        _countdown.SceneObject.SetActive(!shown);
    }
}

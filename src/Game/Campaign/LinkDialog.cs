/*
 * Shows a web address in a modal box. Build creates the whole dialog once, switched off, and wires
 * its labels and OK button; StoreLinks then calls Show when the opener reports success without
 * having reached a browser. Show and Hide switch the stretched root object, which carries the
 * dimmer and the box, so both appear and vanish together.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The dialog that shows a store page's address where no browser could be opened, so the button still does something the player sees.</summary>
public sealed class LinkDialog : Behaviour
{
    public TextLabel? Heading;
    public TextLabel? Address;

    /// <summary>The address shown last.</summary>
    public string ShownAddress => Address?.Text ?? "";

    /// <summary>
    /// Reads the dialog's own active flag, which Show and Hide set.
    /// </summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>
    /// A label that is not assigned is skipped, and the dialog still opens.
    /// </summary>
    public void Show(string heading, string address)
    {
        if (Heading is not null)
        {
            Heading.Text = heading;
        }

        if (Address is not null)
        {
            Address.Text = address;
        }

        // Activated after both texts are set, so the box does not come up with the previous
        // address.
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The texts stay in place, so ShownAddress still returns the last address after closing.
    /// </summary>
    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Builds the hidden dialog over <paramref name="root"/>: heading, a line, the address and OK (Esc too).</summary>
    public static LinkDialog Build(Transform root)
    {
        RectTransform holder = UiFactory.CreateElement("LinkDialog", root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        LinkDialog dialog = holder.SceneObject.AddComponent<LinkDialog>();
        UiKit.Dimmer(holder.Transform, UiPalette.Night.WithAlpha(0.7f));
        Transform box = UiKit.Panel("Box", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(760f, 300f), UiPalette.PanelLight).Transform;
        dialog.Heading = UiKit.Title("Heading", box, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(720f, 56f), "", 40f, UiPalette.Gold);
        UiKit.Label("Line", box, new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(720f, 34f), "No browser could be opened here. The page is:", 22f, UiPalette.Text);
        dialog.Address = UiKit.Label("Address", box, new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(720f, 60f), "", 18f, UiPalette.TextSoft);
        dialog.Address.WordWrap = true;
        Button ok = UiKit.MenuButton("LinkOk", box, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(200f, 58f)), new ButtonFace("OK", UiPalette.Orange, 28f), dialog.Hide);
        ModalDialog modal = holder.SceneObject.AddComponent<ModalDialog>();
        modal.DefaultFocus = ok;
        // OK is both the default focus and the cancel button, so Enter and Esc both end in Hide.
        modal.Cancel = ok;
        holder.SceneObject.SetActive(false);
        return dialog;
    }
}

using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.UI;

/// <summary>Marks an object as a modal dialog: while it is shown, only the controls under it take the pointer, the menu keys and Esc, and it draws above every screen.</summary>
/// <remarks>
/// The frame's presses are used up once the dialog has had them, so nothing beneath acts on a key that
/// the dialog took, or on the key that opened or closed it. The dialog shown last is the one on top.
/// </remarks>
public sealed class ModalDialog : Component
{
    /// <summary>The button Esc and the pad's east button press (the dialog's No or OK); with none, or while it is hidden, they do nothing.</summary>
    public Button? Cancel { get; set; }

    /// <summary>The button the focus starts on when the dialog opens; with none, the first button under the dialog.</summary>
    public Button? DefaultFocus { get; set; }

    protected internal override void OnBecameLive() => World.Ui.OpenModal(this);

    protected internal override void OnStoppedBeingLive() => World.Ui.CloseModal(this);
}

/*
 * Registers a builder for each shared popup, and builds the manager with the shadow and the layer
 * that it uses. The dialogs with a controller are built in a fixed order: the message and buttons,
 * then the dialog, then the controller, which takes the dialog's title, and last the clicks that
 * call the controller.
 */
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens;

/// <summary>The popups that any screen may open: waiting, a failure, a question, and a page of text.</summary>
public static class CommonPopups
{
    const float PageWidth = 1100;

    public static void Register()
    {
        Templates.Register(PopupManager.WaitPopup, Wait);
        Templates.Register(PopupManager.InteractiveErrorPopup, Error);
        Templates.Register(ConfirmPopup.Address, Confirm);
        Templates.Register(PagePopup.Address, Page);
    }

    /// <summary>The manager with its shadow. It goes last on the menu's canvas.</summary>
    public static Widget Manager() => Layer(
        UiKit.Shadow().Inactive().As(out var shadow),
        Layer().As(out var popups),
        new PopupManager { shadow = shadow, popupRoot = popups }).Named("Popups");

    /// <summary>
    /// No button is added here, so closing it is left to the code that opens it.
    /// </summary>
    static Widget Wait() => UiKit.Popup(Column(UiKit.Spinner(size: 140), UiKit.Title("KIT_WAIT")).Gap(Metrics.Gap));

    static Widget Error()
    {
        var message = UiKit.Message();
        var ok = UiKit.PrimaryButton("KIT_OK").OnKey(Key.Enter);
        var dialog = UiKit.Dialog("", Icon("warning", Metrics.LargeIcon), message, UiKit.Actions(ok));
        // The popup also takes the dialog's close button, which exists only once the dialog is
        // built.
        var popup = new ErrorPopupInteractive { Title = dialog.Title, Content = message, closeButton = dialog.CloseButton.Node };
        ok.Does(popup.OnOkButton);
        return dialog.With(popup);
    }

    static Widget Page()
    {
        var text = UiKit.Message().Aligned(Anchor.Left).Wide(PageWidth);
        var ok = UiKit.PrimaryButton("KIT_OK").OnKey(Key.Enter);
        var dialog = UiKit.Dialog("", text, UiKit.Actions(ok));
        // OK closes the dialog directly, as a page has no answer to pass on to its controller.
        ok.Does(dialog.Close);
        return dialog.With(new PagePopup { Title = dialog.Title, Content = text });
    }

    static Widget Confirm()
    {
        var message = UiKit.Message();
        var cancel = UiKit.SecondaryButton("KIT_CANCEL");
        // Error and Page bind their OK to Enter, but neither button here gets a key, so Enter is
        // not tied to an answer.
        var ok = UiKit.PrimaryButton("KIT_OK");
        var dialog = UiKit.Dialog("KIT_CONFIRM_TITLE", message, UiKit.Actions(cancel, ok));
        var popup = new ConfirmPopup { Title = dialog.Title, Content = message };
        cancel.Does(popup.OnCancelButton);
        ok.Does(popup.OnOkButton);
        return dialog.With(popup);
    }
}

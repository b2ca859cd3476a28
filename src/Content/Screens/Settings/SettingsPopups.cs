/*
 * Registers the builders of five popups, each a dialog joined to its own controller. The language,
 * region and graphics popups share Choices for the dialog and Choice for the buttons in it. The
 * name and deletion popups are put together separately, and in both of them the confirming button
 * and submitting the input call the same OnOkButton.
 */
using Ringfall.Client.Menus.Settings;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Settings;

/// <summary>The popups that the settings open: three lists of choices, the name change and the account's deletion.</summary>
public static class SettingsPopups
{
    public static void Register()
    {
        Templates.Register(LanguageChangePopup.Address, () =>
            Choices("SETTINGS_LANGUAGE", list => new LanguageChangePopup { buttonPrefab = Choice, buttonRoot = list }));
        Templates.Register(RegionChangePopup.Address, () =>
            Choices("SETTINGS_REGION", list => new RegionChangePopup { buttonPrefab = Choice, buttonRoot = list }));
        Templates.Register(GraphicsPopup.Address, () =>
            Choices("SETTINGS_GRAPHICS", list => new GraphicsPopup { buttonPrefab = Choice, buttonRoot = list }));
        Templates.Register(NameChangePopup.Address, NameChange);
        Templates.Register(DeleteAccountPopup.Address, DeleteAccount);
    }

    /// <summary>
    /// The controller comes as a function because it needs the list node, which exists only inside
    /// this call. The list is assigned while Dialog's arguments are evaluated, so it is ready when
    /// controller runs.
    /// </summary>
    static Widget Choices(string titleTerm, Func<Node, ChoicePopup> controller) =>
        Dialog(titleTerm, Column().Gap(SmallGap).As(out var list)).With(controller(list));

    /// <summary>
    /// The parts are handed over by position: the name is label 0 and the check mark is object 0.
    /// Keep that order if a part is added.
    /// </summary>
    static UIItemHelper Choice() =>
        RowButton(Palette.Lagoon, Title().As(out var label), Spacer(), Icon("check", MediumIcon).As(out var mark))
            .Sized(600, ButtonHeight).Node.Add(new UIItemHelper { labels = [label], objects = [mark.Node] });

    static Widget NameChange()
    {
        var input = InputField("NAME_PLACEHOLDER", maxLength: 16);
        var free = PositiveButton("NAME_FREE");
        var paid = PriceButton(out _).Named("NamePrice");
        // The dialog contains both the free and the paid button, and the controller gets the root
        // of each. Since both call OnOkButton, the click itself does not say which was pressed.
        var popup = new NameChangePopup { input = input, freeRoot = free.Node, paidRoot = paid.Node, gemAmountText = paid.Label };
        input.Submitted += _ => popup.OnOkButton();
        var actions = Actions(free.Does(popup.OnOkButton), paid.Does(popup.OnOkButton));
        return Dialog("SETTINGS_CHANGE_NAME", Message("NAME_CONTENT"), input, actions).With(popup);
    }

    static Widget DeleteAccount()
    {
        var popup = new DeleteAccountPopup { input = InputField() };
        var cancel = SecondaryButton("KIT_CANCEL");
        // The word is read from DeleteAccountPopup, so the warning cannot drift from the constant.
        var warning = Message().Rich().Localized("DELETE_ACCOUNT_CONTENT", DeleteAccountPopup.ConfirmationWord);
        var actions = Actions(cancel, DangerButton("DELETE_ACCOUNT_BUTTON").Does(popup.OnOkButton));
        var dialog = Dialog("SETTINGS_DELETE_ACCOUNT", Icon("warning", LargeIcon), warning, popup.input, actions);
        popup.input.Submitted += _ => popup.OnOkButton();
        // Cancel can be wired only now, because it closes the dialog that already contains it.
        cancel.Does(dialog.Close);
        return dialog.With(popup);
    }
}

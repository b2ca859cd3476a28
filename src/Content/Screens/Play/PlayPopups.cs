/*
 * Registers three dialogs as templates under the addresses that the play menu's controller and
 * helpers define, so that a dialog is built from its method when its address is asked for. The
 * methods follow one pattern: make the buttons, build the dialog around them, then connect the
 * buttons to it. Update and Rate also attach a helper that holds the texts and opens the link.
 */
using Ringfall.Client.Menus.Play;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Play;

/// <summary>What the play screen has to say about versions and reviews.</summary>
public static class PlayPopups
{
    public static void Register()
    {
        Templates.Register(PlayViewController.OutdatedPopup, Outdated);
        Templates.Register(UpdatePopupHelper.Address, Update);
        Templates.Register(RatePopupHelper.Address, Rate);
    }

    static Widget Outdated()
    {
        var ok = PrimaryButton("KIT_OK").OnKey(Key.Enter);
        var dialog = Dialog("UPDATE_REQUIRED_TITLE", Icon("warning", LargeIcon), Message("OUTDATED_CONTENT"), Actions(ok));
        // Connected last because the button is part of the dialog it closes, so the dialog has to
        // exist first.
        ok.Does(dialog.Close);
        return dialog;
    }

    static Widget Update()
    {
        var later = SecondaryButton("POPUP_LATER");
        // The two versions have a message and an update button each, since a widget has one place
        // in the tree. This one can be put off.
        var unforced = Column(Message().As(out var offer), Actions(later, PrimaryButton("UPDATE_BUTTON").As(out var accept))).Gap(Gap);
        // Has no button for later, so a forced update offers nothing but the link.
        var forced = Column(Message().As(out var demand), Actions(PrimaryButton("UPDATE_BUTTON").As(out var obey))).Gap(Gap);
        var helper = new UpdatePopupHelper { forceRoot = forced, unforcedRoot = unforced, unforcedContent = offer, forcedContent = demand };
        var dialog = Dialog("UPDATE_TITLE", Icon("arrowUp", LargeIcon), unforced, forced);
        later.Does(dialog.Close);
        accept.Does(helper.OpenLink);
        obey.Does(helper.OpenLink);
        return dialog.With(helper);
    }

    static Widget Rate()
    {
        var helper = new RatePopupHelper { contentText = Message() };
        var later = SecondaryButton("POPUP_LATER");
        // The stars are plain icons without click handlers. The rating itself is left to the page
        // that the button opens.
        var stars = Row(Enumerable.Range(0, 5).Select(_ => Icon("star", LargeIcon)));
        var dialog = Dialog("RATE_TITLE", stars, helper.contentText, Actions(later, PrimaryButton("RATE_BUTTON").Does(helper.OpenLink)));
        later.Does(dialog.Close);
        return dialog.With(helper);
    }
}

/*
 * Takes the player through deleting the account. The typed word opens a confirm popup, whose OK
 * callback sends the request, and OnAnswer reports the result. After a failure, accepting the
 * message closes all popups; after a success, it wipes the saved data and quits.
 */
namespace Ringfall.Client.Menus.Settings;

/// <summary>Deletes the account, once the player has typed the word and then confirmed.</summary>
public sealed class DeleteAccountPopup : Component
{
    public const string Address = "DeleteAccountPopup";
    public const string ConfirmationWord = "DELETE";

    public required TextField input;

    static PopupManager Popups => PopupManager.Instance;

    public void OnOkButton()
    {
        // The match is exact and the word is not translated: "delete" is only logged, and the
        // popup stays open.
        if (input.Text == ConfirmationWord)
            Popups.OpenPopup<ConfirmPopup>(ConfirmPopup.Address, AskOnceMore);
        else
            Log.Error("Input validation failed: " + input.Text);
    }

    public void OnDeleteButton()
    {
        Popups.OpenPopup(PopupManager.WaitPopup);
        PlayFabHelper.Instance.DeleteAccount(OnAnswer);
    }

    protected override void OnEnable()
    {
        input.Text = "";
        input.Focus();
    }

    void AskOnceMore(ConfirmPopup confirm)
    {
        confirm.Title.Localized(ConfirmPopup.DefaultTitle);
        confirm.Content.Localized("DELETE_ACCOUNT_CONFIRM");
        confirm.okButtonCallback = OnDeleteButton;
    }

    static void OnAnswer(bool isDeleted)
    {
        if (!isDeleted)
        {
            Tell("ERROR_HEADER", "DELETE_ACCOUNT_FAILED", () => Popups.CloseAllPopups());
            return;
        }

        Log.Info("Account delete success! Exit application.");
        Tell("DELETE_ACCOUNT_DONE_TITLE", "DELETE_ACCOUNT_DONE_CONTENT", WipeAndQuit);
    }

    static void Tell(string titleTerm, string contentTerm, Action onOk)
    {
        // Takes the wait popup away with the rest, and has to come first, or it would close the
        // message too.
        Popups.CloseAllPopups();
        Popups.OpenInteractiveErrorPopup(Terms.Translate(titleTerm), Terms.Translate(contentTerm), onOk);
    }

    static void WipeAndQuit()
    {
        // Quitting stores the settings screen's volumes, so the wipe has to come after that.
        Application.Quitting += SaveManager.Instance.DeleteAll;
        // Wipes at once as well, before the quit is asked for.
        SaveManager.Instance.DeleteAll();
        Application.Quit();
    }
}

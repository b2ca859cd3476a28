/*
 * Asks for a new player name and sends it to the server. Enabling the popup shows either the free
 * or the paid version, and OnOkButton makes the same call in both cases. OnDone or OnInvalidName
 * then takes the answer, and each closes the wait popup itself.
 */
namespace Ringfall.Client.Menus.Settings;

/// <summary>Changes the player's name: free with a voucher, and for gems otherwise.</summary>
public sealed class NameChangePopup : Component
{
    public const string Address = "NameChangePopup";

    public required TextField input;
    public required Node freeRoot;
    public required Node paidRoot;
    public required Label gemAmountText;

    public static event Action? OnNameChanged;

    static PopupManager Popups => PopupManager.Instance;

    public void OnOkButton()
    {
        Log.Error("try to update username: " + input.Text);
        Popups.OpenPopup(PopupManager.WaitPopup);
        PlayFabHelper.Instance.UpdateUsername(input.Text, OnDone, OnInvalidName);
    }

    protected override void OnEnable()
    {
        var economy = PlayFabEconomyManager.Instance;
        freeRoot.Active = economy.GetBalance(Currencies.NameChanges) > 0;
        // The opposite of the free root, so one of the two is shown: a single voucher is enough
        // for the free one.
        paidRoot.Active = !freeRoot.Active;
        gemAmountText.Text = economy.GetNameChangePriceGems().ToString();
        input.Focus();
    }

    static void OnDone(string? name)
    {
        Popups.ClosePopup(PopupManager.WaitPopup);
        // A null or empty name means that the update failed: this popup is left open for another
        // try, and OnNameChanged is not raised.
        if (string.IsNullOrEmpty(name))
        {
            Popups.OpenInteractiveErrorPopup(Terms.Translate("ERROR_SERVER_TITLE"), Terms.Translate("ERROR_NAME_UPDATE"));
            return;
        }

        OnNameChanged?.Invoke();
        Popups.ClosePopup(Address);
    }

    /// <summary>Back in the popup, the refused name is selected, so that the next try is typed straight over it.</summary>
    void OnInvalidName(string message)
    {
        Popups.ClosePopup(PopupManager.WaitPopup);
        Popups.OpenInteractiveErrorPopup(Terms.Translate("INVALID_NAME"), message, () =>
        {
            input.Focus();
            input.SelectAll();
        });
    }
}

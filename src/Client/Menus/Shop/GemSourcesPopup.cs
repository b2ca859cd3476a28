namespace Ringfall.Client.Menus.Shop;

/// <summary>Gems are not for sale: this says where they are earned, and leads there. The pass is offered once the road has opened it.</summary>
public sealed class GemSourcesPopup : Component
{
    public const string Address = "GemSourcesPopup";

    public required Node passButton;

    static bool IsPassOpen =>
        UnlocksManager.Instance.TrophiesFor(UnlocksManager.BATTLE_PASS_UNLOCK) < 0
        || UnlocksManager.Instance.IsUnlockedInXpRoad(UnlocksManager.BATTLE_PASS_UNLOCK);

    public static void Open() => PopupManager.Instance.OpenPopup(Address);

    public void GoTo(string state)
    {
        PopupManager.Instance.CloseAllPopups();
        MenuStateManager.Instance.OpenState(state);
    }

    protected override void OnEnable() => passButton.Active = IsPassOpen;
}

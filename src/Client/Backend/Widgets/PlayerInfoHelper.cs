/*
 * Fills the card from the statistics, the user data and the selected skin. It does so once on
 * enabling, then after each refresh of the economy or the inventory, until it is disabled.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>The player's card: name, portrait, wins and trophies.</summary>
public sealed class PlayerInfoHelper : Component
{
    public required Label UsernameText;
    public required Label WinsText;
    public required Label TrophiesText;
    public required Image PlayerIcon;

    public void RefreshProfile()
    {
        var statistics = PlayerStatisticsManager.Instance;
        UsernameText.Text = PlayFabHelper.Instance.Data.GetUsername() ?? "";
        WinsText.Text = statistics.GetPlayerStat(StatisticNames.Wins).value.ToString();
        TrophiesText.Text = statistics.GetPlayerStat(StatisticNames.Trophies).value.ToString();

        var skins = SkinManager.Instance;
        // The icon depends on both the skin and its colour. Without a head icon the portrait keeps
        // the sprite it had; otherwise the sprite is set in the loader's callback, apart from the
        // texts above.
        if (skins.HeadIconOf(skins.CharacterSkinManager.SelectedSkinID, skins.GetSelectedSkinColorID()) is { Length: > 0 } head)
            skins.CosmeticsIconLoader.LoadCosmeticIconAsync(head, sprite => PlayerIcon.Sprite = sprite);
    }

    protected override void OnEnable()
    {
        RefreshProfile();
        PlayFabEconomyManager.OnEconomyRefresh += RefreshProfile;
        PlayFabEconomyManager.OnInventoryRefresh += RefreshProfile;
    }

    protected override void OnDisable()
    {
        PlayFabEconomyManager.OnEconomyRefresh -= RefreshProfile;
        PlayFabEconomyManager.OnInventoryRefresh -= RefreshProfile;
    }
}

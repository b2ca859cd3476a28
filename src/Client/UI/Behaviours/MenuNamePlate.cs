/*
 * Fills the plate on enabling and again whenever the name changes. A change of level or league
 * alone does not trigger an update here.
 */
using Ringfall.Client.Menus.Settings;

namespace Ringfall.Client.UI.Behaviours;

/// <summary>Keeps a plate showing the player's name (label 0), level (label 1) and league (image 0).</summary>
public sealed class MenuNamePlate : Component
{
    public required UIItemHelper namePlate;

    /// <summary>
    /// Needs only a plate with at least two labels, so it can fill others without the league icon.
    /// </summary>
    public static void ShowNameAndLevel(UIItemHelper plate)
    {
        plate.labels[0].Text = PlayFabHelper.Instance.Data.GetUsername();
        plate.labels[1].Text = XPRoadHelper.GetCurrentLevel().currentLevel.ToString();
    }

    public void UpdateName()
    {
        ShowNameAndLevel(namePlate);
        var league = LeagueManager.Instance.GetCurrentLeague();
        // The sprite is set when the loader calls back, so name and level do not wait for it.
        SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(league.icon, icon => namePlate.images[0].Sprite = icon);
    }

    protected override void OnEnable()
    {
        NameChangePopup.OnNameChanged += UpdateName;
        UpdateName();
    }

    protected override void OnDisable() => NameChangePopup.OnNameChanged -= UpdateName;
}

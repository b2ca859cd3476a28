/*
 * Holds ids that are looked up in viewSettingsDict just as the menu screens' ids are, so each must
 * match the viewID of its settings and differ from those of the screens. A reveal flown by
 * FlyCamera needs a second entry for its start: StartOf turns "NEW_SKIN_VIEW" into
 * "NEW_SKIN_VIEW_START".
 */
namespace Ringfall.Client.Menus.Stage;

/// <summary>The camera's views that are not screens of the menu.</summary>
public static class StageViews
{
    public const string Customize = "CUSTOMIZE_VIEW";
    public const string Emote = "EMOTE_VIEW";
    public const string Glider = "GLIDER_VIEW";
    public const string Items = "ITEMS_VIEW";
    public const string ItemInfo = "ITEMS_INFO_VIEW";
    public const string ItemEquip = "ITEM_EQUIP_VIEW";
    public const string ItemEquipped = "ITEM_EQUIPPED_VIEW";
    public const string UpgradeResult = "UPGRADE_RESULT_VIEW";
    public const string Searching = "MATCHMAKING_SEARCHING";
    /// <summary>
    /// Takes the place of Searching while the camera's aspect is below 1.55.
    /// </summary>
    public const string SearchingNarrow = "MATCHMAKING_SEARCHING_4_3";
    public const string CurrencyFall = "CURRENCY_FALL";
    public const string NewSkin = "NEW_SKIN_VIEW";
    public const string NewGlider = "NEW_GLIDER_VIEW";
    public const string NewEmote = "NEW_EMOTE_VIEW";

    /// <summary>Where the camera sets out from for a reveal.</summary>
    public static string StartOf(string reveal) => reveal + "_START";
}

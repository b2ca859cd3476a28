/*
 * Fills in the labels for one reward and slides them in over a darkened background.
 * DisplayCurrency and DisplayAnimation each write their own fields and then call Enter, which
 * picks the visible groups and starts the motion. The motion runs on the action handler that
 * OnAttach adds to the node.
 */
using Ringfall.Client.Menus.Shop.Rewards;

namespace Ringfall.Client.Menus.Shop.Reveals;

/// <summary>Names the cosmetic, or the amount of currency, that the stage has just revealed.</summary>
public sealed class NewSkinViewController : Component
{
    const float EntranceSeconds = 1;

    /// <summary>
    /// The title starts here and the buttons at its negative, so they come in from opposite sides.
    /// </summary>
    static readonly Vector2 OffScreen = new(0, 500);

    public required Label skinName;
    public required Graphic rarityBG;
    public required Label skinRarity;
    public required Widget titleRoot;
    public required Widget buttonRoot;
    public required FadeGroup bgDarken;
    public required Node rarityRoot;
    public required Node currencyRoot;
    public required Label currencyAmount;
    public required Image currencyIcon;
    public required Node normalButton;
    public required Node duplicateButton;
    public required Label duplicateAmount;

    readonly ActionHandler actionHandler = new();

    public void DisplayCurrency(int amount, string currencyID)
    {
        currencyAmount.Text = amount.ToString();
        currencyIcon.Sprite = MenuVisualManager.Instance.GetCurrencyVisual(currencyID).icon;
        Enter(isCurrency: true, isDuplicate: false);
    }

    public void DisplayAnimation(RewardType rewardType, string skinID, bool isDuplicate, int duplicateCount)
    {
        if (!isDuplicate)
            DesignAnalytics.NewDesignEvent("SKIN:UNLOCK:" + skinID);

        var item = rewardType.IsCosmetic() ? CosmeticLooks.Find(rewardType, skinID) : null;
        // A type that is not cosmetic, or an id that is not found, becomes INVALID, which hides
        // the rarity background below.
        var rarity = item?.Rarity ?? SkinRarity.INVALID;
        var look = MenuVisualManager.Instance.GetRarityVisualDef(rarity);
        skinName.Text = CosmeticLooks.NameOf(item);
        duplicateAmount.Text = duplicateCount.ToString();
        (rarityBG.Node.Active, rarityBG.Color) = (rarity != SkinRarity.INVALID, look.color);
        (skinRarity.Text, skinRarity.Color) = (rarity.ToString(), look.textColor);
        Enter(isCurrency: false, isDuplicate);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    void Enter(bool isCurrency, bool isDuplicate)
    {
        (currencyRoot.Active, rarityRoot.Active) = (isCurrency, !isCurrency);
        (duplicateButton.Active, normalButton.Active) = (isDuplicate, !isDuplicate);
        (titleRoot.AnchoredPosition, buttonRoot.AnchoredPosition) = (OffScreen, -OffScreen);

        // Drops what an earlier entrance left queued, which would move the same widgets. The three
        // tracks then overlap: the background darkens from 0 to 1 s, the title moves from 0.5 to
        // 1.5 s and the buttons from 0.7 to 1.7 s.
        actionHandler.ClearActions();
        actionHandler.FadeTo(bgDarken, 0, 1, EntranceSeconds, LINEAR);
        actionHandler.Delay(0.5f).MoveTo(titleRoot, Vector2.Zero, EntranceSeconds, SPRING_OUT);
        actionHandler.Delay(0.7f).MoveTo(buttonRoot, Vector2.Zero, EntranceSeconds, SPRING_OUT);
    }
}

/*
 * Fills one large card with one loot box reward at a time. DisplayReward hides the content roots,
 * scales the card and picks a branch by content type; the branches share Show, which writes the
 * gradient, the headers and the root. Skins, gliders, emotes and perks reach it through ShowRated,
 * which adds the rarity plate, while currencies and unlocks use ShowAmount, which prints a count
 * and hides the plate. The card is reused, so a reward must undo what the one before it left, and
 * later steps in a branch override colours and flags that the shared steps set.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>The big card on which a loot box presents each reward, with its model.</summary>
public sealed class RewardDisplayHelper : Component
{
    const float CardScale = 0.0056f;
    const float SkinCardScale = 0.0063f;

    public required Node bgCanvas;
    public required BackgroundMenuCharacter menuChar;
    public required GliderSkinHelper gliderHelper;
    public required CurrencyRewardHelper currencyHelper;
    public required TemplateDisplayHelper prefabDisplayHelper;
    public required UIGradientDirectional bgGradient;
    public required Graphic shine;
    public required Graphic rarityBG;
    public required Label rarityLabel;
    public required Image emoteIcon;
    public required Node charRoot;
    public required Node gliderRoot;
    public required Node currencyRoot;
    public required Node itemRoot;
    public required Node emoteRoot;
    public required Node itemContents;
    public required Node duplicateRoot;
    public required Label headerTop;
    public required Label headerBottom;
    public required Label itemCount;
    public required Label itemLevel;
    public required Label itemsOwned;
    public required Widget progressBar;
    public required Node upgradeArrow;

    public void DisplayReward(LootboxReward reward)
    {
        charRoot.Active = gliderRoot.Active = currencyRoot.Active = itemRoot.Active = emoteRoot.Active = false;
        itemContents.Active = duplicateRoot.Active = false;
        bgCanvas.LocalScale = new Vector3(reward.contentType == ContentTypes.Skin ? SkinCardScale : CardScale);
        switch (reward.contentType)
        {
            case ContentTypes.Skin:
                ShowSkin(reward);
                break;
            case ContentTypes.Glider:
                ShowWearable(RewardType.GLIDER, reward, gliderRoot);
                gliderHelper.SetSkin(reward.itemID, isMenu: true);
                break;
            case ContentTypes.Emote:
                ShowEmote(CosmeticLooks.Find(RewardType.EMOTE, reward.itemID));
                break;
            // A perk id without data fails the guard, so no case runs and the roots hidden above
            // stay hidden.
            case ContentTypes.Perk when SkinManager.Instance.PerkManager.GetItem(reward.itemID) is { } perk:
                ShowPerk(perk, reward);
                break;
            case ContentTypes.Currency:
                ShowAmount(reward, currencyRoot);
                currencyHelper.DisplayCurrency(reward.itemID);
                break;
            case ContentTypes.Unlock:
                ShowAmount(reward, itemRoot);
                prefabDisplayHelper.Show(UnlocksManager.Instance.GetUnlock(reward.itemID)?.ModelAddress ?? "", isMenu: true);
                break;
        }
    }

    /// <summary>
    /// Turns the plate on whatever its state was, so a caller that wants it hidden must do that
    /// afterwards, as ShowWearable does for duplicates.
    /// </summary>
    public void SetRarity(RewardItemVisualDef visualDef)
    {
        var rarity = MenuVisualManager.Instance.GetRarityVisualDef(visualDef.Rarity);
        (rarityBG.Node.Active, rarityBG.Color) = (true, rarity.color);
        (rarityLabel.Text, rarityLabel.Color) = (RewardTexts.Capitals(rarity.rarityID), rarity.textColor);
        headerTop.Color = rarity.color;
    }

    /// <param name="requiredAmount">0 at the highest level, which shows a full bar.</param>
    public void SetItemData(int level, int currentAmount, int requiredAmount)
    {
        // The cast keeps the fraction: 5 of 20 gives 0.25, where whole numbers would give 0. A
        // surplus such as 30 of 20 is cut to 1.
        var progress = requiredAmount > 0 ? Scalar.Clamp01((float)currentAmount / requiredAmount) : 1;
        itemLevel.Text = Terms.Format("REWARD_ITEM_LEVEL", level);
        itemsOwned.Text = $"{currentAmount}/{requiredAmount}";
        // The right anchor sets the bar's length: at 0.25 it ends a quarter of the way across its
        // parent.
        progressBar.AnchorMax = new Vector2(progress, 1);
    }

    void ShowSkin(LootboxReward reward)
    {
        ShowWearable(RewardType.SKIN, reward, charRoot);
        menuChar.SetSkin(reward.itemID);
        menuChar.SetSkinColor(SkinManager.Instance.GetSelectedSkinColor());
        menuChar.HideGlider();
    }

    void ShowWearable(RewardType kind, LootboxReward reward, Node root)
    {
        var item = CosmeticLooks.Find(kind, reward.itemID);
        ShowRated(CosmeticLooks.LookOf(kind, item), kind.ToString(), CosmeticLooks.NameOf(item).ToUpperInvariant(), root);
        duplicateRoot.Active = reward.duplicateCount > 0;
        // Must follow ShowRated, which turns the plate on: a duplicate trades the plate for its
        // own mark.
        rarityBG.Node.Active = !duplicateRoot.Active;
    }

    void ShowEmote(BaseSkinData? emote)
    {
        ShowRated(CosmeticLooks.LookOf(RewardType.EMOTE, emote), "EMOTE", CosmeticLooks.NameOf(emote), emoteRoot);
        CosmeticLooks.LoadIcon(emote, icon => emoteIcon.Sprite = icon);
    }

    void ShowPerk(PerkData perk, LootboxReward reward)
    {
        var skins = SkinManager.Instance;
        var level = skins.GetCurrentItemLevel(reward.itemID);
        var required = skins.GetNextLevelItemRequirement(level, perk.Rarity);
        var owned = skins.GetNextLevelItemProgress(reward.itemID);

        // A perk borrows the skin kind to find its look, though its header says ITEM.
        ShowRated(CosmeticLooks.LookOf(RewardType.SKIN, perk), "ITEM", CosmeticLooks.NameOf(perk), itemRoot);
        prefabDisplayHelper.Show(perk.ModelAddress ?? "", isMenu: true);
        itemContents.Active = true;
        itemCount.Text = $"x{reward.count}";
        // An item at level 0 is shown as level 1; the requirement above is looked up with the
        // level before this shift.
        SetItemData(level + 1, owned, required);
        // Owning 20 of 20 already counts as ready, while a requirement of 0, at the highest level,
        // never shows the arrow.
        upgradeArrow.Active = required > 0 && owned >= required;
    }

    /// <summary>
    /// The item id does double duty: it finds the look and is translated as the top header, with
    /// the count beneath.
    /// </summary>
    void ShowAmount(LootboxReward reward, Node root)
    {
        var look = MenuVisualManager.Instance.GetRewardVisual(reward.itemID);
        Show(look, reward.itemID, reward.count.ToString(), root);
        // SetRarity isn't called on this path, so the header colour and the plate would stay as
        // the last rated reward left them if they weren't set here.
        headerTop.Color = look.headerSubColor;
        rarityBG.Node.Active = false;
    }

    void ShowRated(RewardItemVisualDef look, string kindTerm, string name, Node root)
    {
        Show(look, kindTerm, name, root);
        SetRarity(look);
    }

    void Show(RewardItemVisualDef look, string topTerm, string bottom, Node root)
    {
        (bgGradient.m_color1, bgGradient.m_color2, shine.Color) = (look.bgA, look.bgB, look.shineColor);
        (headerTop.Text, headerBottom.Text) = (RewardTexts.Capitals(topTerm), bottom);
        root.Active = true;
    }
}

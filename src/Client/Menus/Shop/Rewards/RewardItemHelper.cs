/*
 * Draws a reward on a tile from its visual def, an amount and the flags for locked and claimed.
 * SetData works in a fixed order: it takes off an earlier claimed tint, writes the general look,
 * sets the state, fills the content for the reward's type and, if claimed, tints the result. The
 * content step overwrites headers written by the look step, and the tint records the colours it
 * finds, so neither can move forward. Pictures are loaded through callbacks that set the sprite
 * and show the image, but leave its colour alone.
 */
namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>The small tile of a reward: in an offer, on the wheel, the trophy road and the pass. It can be refilled.</summary>
public sealed class RewardItemHelper : Component
{
    static readonly Color ClaimedBackground = new(0.8f, 0.8f, 0.8f, 0.5f);

    public required Sprite claimedSkinIcon;
    public required Sprite claimedGliderIcon;
    public required Sprite claimedEmoteIcon;
    public required Node claimRoot;
    public required Node claimOutline;
    public required Node claimedRoot;
    public required Node contentRoot;
    public required Image lockRoot;
    public required UIGradientDirectional bgGradient;
    public required Image shine;
    public required Label headerMain;
    public required Label headerSub;
    public required Node skinRoot;
    public required Node lootboxRoot;
    public required Node itemsRoot;
    public required Node currencyRoot;
    public required Node unlockRoot;
    public required Material shineMaterial;
    public required Image currencyArt;
    public required Image lootboxArt;

    /// <summary>Graphic 0 is the plate, label 0 the rarity's name, label 1 a note for all but the legendary.</summary>
    public required UIItemHelper skinRarity;

    /// <summary>Graphic 0 is the plate, label 0 the number of rewards.</summary>
    public required UIItemHelper lootboxRarity;

    /// <summary>Label 0 is the amount.</summary>
    public required UIItemHelper itemHelper;

    public required UIGradientDirectional darkenBG;
    public required IconSwitchHelper skinSwitcher;
    public required ClaimedSkinHelper claimedSkinHelper;
    public required Image unlockIcon;
    public required LocalizedText unlockDescriptionLoca;
    public required Color claimedColor;
    public required Sprite premiumLock;

    /// <summary>
    /// Filled when the tile is tinted and emptied when the tint comes off, so it holds nothing
    /// while the tile is unclaimed.
    /// </summary>
    readonly List<(Graphic Graphic, Color Color)> colorsBeforeClaim = [];

    public void SetData(RewardItemVisualDef visualDef, int amount, bool isLocked, bool isClaimed, bool hideClaim)
    {
        // A refill must start from the true colours. Otherwise those that the steps below don't
        // set would be blended again at each claimed refill and drift towards claimedColor.
        RemoveClaimedTint();
        ShowLook(visualDef);
        // hideClaim only drops the prompt to claim; the lock and the claimed look follow their own
        // flags.
        ShowState(isLocked, isClaimed, isClaimable: !(hideClaim || isClaimed || isLocked));
        ShowContent(visualDef, amount);
        if (isClaimed)
            ApplyClaimedTint();
    }

    /// <summary>Shows one cosmetic in place of the random ones. Call it after <see cref="SetData"/>.</summary>
    public void SetSkin(string skinID) => skinSwitcher.LoadSkinIcon(skinID);

    /// <summary>Shows the premium lock, whatever the flag says.</summary>
    public void SetPremium(bool isPremium) => lockRoot.Sprite = premiumLock;

    void ShowLook(RewardItemVisualDef look)
    {
        (bgGradient.m_color1, bgGradient.m_color2) = (look.bgA, look.bgB);
        (darkenBG.m_color1, darkenBG.m_color2) = (look.darkenColor.WithAlpha(0), look.darkenColor);
        (shine.Color, shine.Widget.AnchoredPosition) = (look.shineColor, new Vector2(0, look.shinePos));
        (headerMain.Text, headerMain.Color) = (RewardTexts.TryLocalize(look.headerMain), look.headerSubColor);
        headerSub.Text = RewardTexts.TryLocalize(look.headerSub);
    }

    void ShowState(bool isLocked, bool isClaimed, bool isClaimable)
    {
        shine.Node.Active = !isClaimed;
        lockRoot.Node.Active = isLocked;
        claimRoot.Active = claimOutline.Active = isClaimable;
        claimedRoot.Active = isClaimed;
        skinSwitcher.Active(!isClaimed);
        claimedSkinHelper.Active(isClaimed);

        // Material and colour are set in both directions, since a reused tile may still have the
        // shine or the claimed background from before.
        var background = bgGradient.Require<Graphic>();
        background.Material = isClaimable ? shineMaterial : null;
        background.Color = isClaimed ? ClaimedBackground : Color.White;
    }

    void ShowContent(RewardItemVisualDef look, int amount)
    {
        // Every root is set from the type, so filling the tile again with another type also hides
        // the old content.
        skinRoot.Active = look.Type.IsCosmetic();
        lootboxRoot.Active = look.Type == RewardType.LOOTBOX;
        itemsRoot.Active = look.Type == RewardType.ITEMS;
        unlockRoot.Active = look.Type == RewardType.UNLOCK;
        currencyRoot.Active = look.Type == RewardType.CURRENCY;
        switch (look.Type)
        {
            case RewardType.CURRENCY:
                // Replaces the text that ShowLook put here, but keeps its colour.
                headerMain.Text = amount.ToString();
                LoadArt(look.currencyArt, currencyArt);
                break;
            case RewardType.SKIN or RewardType.GLIDER or RewardType.EMOTE:
                ShowCosmetic(look);
                break;
            case RewardType.UNLOCK:
                // The visual id doubles as a key: here it names the unlock, and for a box below it
                // names the offer.
                ShowUnlock(UnlocksManager.Instance.GetUnlock(look.visualID));
                break;
            case RewardType.LOOTBOX:
                // A box whose visual id is Offers.Big or Offers.Elite announces 3 rewards, any
                // other 2.
                ShowPlate(lootboxRarity, look.Rarity, RewardTexts.RewardCount(look.visualID));
                LoadArt(look.currencyArt, lootboxArt);
                break;
            case RewardType.ITEMS:
                itemHelper.labels[0].Text = $"x{amount}";
                break;
        }
    }

    void ShowCosmetic(RewardItemVisualDef look)
    {
        var rarity = MenuVisualManager.Instance.GetRarityVisualDef(look.Rarity);
        ShowPlate(skinRarity, look.Rarity, RewardTexts.TryLocalize(rarity.rarityID));
        skinRarity.labels[1].Color = rarity.color;
        skinRarity.labels[1].Node.Active = look.Rarity != SkinRarity.LEGENDARY;
        // SKIN takes the last arm; ShowContent calls this method for the three cosmetic types
        // alone.
        claimedSkinHelper.SetIcon(look.Type switch
        {
            RewardType.EMOTE => claimedEmoteIcon,
            RewardType.GLIDER => claimedGliderIcon,
            _ => claimedSkinIcon,
        });
        skinSwitcher.SetRarity(look.Type, look.Rarity, incBetter: false, enableSwap: true);
    }

    void ShowUnlock(UnlockData? unlock)
    {
        // The unlock's own name goes in the sub header, and the main header is cleared, so neither
        // text from ShowLook remains.
        headerMain.Text = "";
        headerSub.Text = RewardTexts.TryLocalize(unlock?.Name);
        if (unlock is null)
            return;

        unlockDescriptionLoca.Term = unlock.Info ?? "";
        LoadArt(unlock.Icon ?? "", unlockIcon);
    }

    static void ShowPlate(UIItemHelper plate, SkinRarity rarity, string text)
    {
        var look = MenuVisualManager.Instance.GetRarityVisualDef(rarity);
        plate.graphics[0].Color = look.color;
        (plate.labels[0].Text, plate.labels[0].Color) = (text, look.textColor);
    }

    static void LoadArt(string address, Image image)
    {
        // Hidden until the art has arrived, so a reused tile doesn't show its last picture in the
        // meantime.
        image.Enabled = false;
        CosmeticLooks.LoadArtAsync(address, art => (image.Sprite, image.Enabled) = (art, true));
    }

    void ApplyClaimedTint()
    {
        // Inactive graphics are included, so one that is switched on later has the tint too.
        foreach (var graphic in contentRoot.GetAllInChildren<Graphic>(includeInactive: true))
        {
            colorsBeforeClaim.Add((graphic, graphic.Color));
            // Goes half way to the claimed colour: a channel at 1 with a target of 0.4 becomes
            // 0.7. The old colour is stored first, because this line overwrites it.
            graphic.Color = Color.Lerp(graphic.Color, claimedColor, 0.5f);
        }
    }

    /// <summary>
    /// Does nothing while the list is empty, as on a tile's first fill. Clearing the list keeps a
    /// later call from writing back colours that are out of date.
    /// </summary>
    void RemoveClaimedTint()
    {
        foreach (var (graphic, color) in colorsBeforeClaim)
            graphic.Color = color;
        colorsBeforeClaim.Clear();
    }
}

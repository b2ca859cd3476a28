/*
 * Shows random cosmetics of one kind and rarity on two cards. At rest card A is in front and card
 * B is transparent behind it. OnLateUpdate starts SwitchAnimation every few seconds: B takes the
 * icon prepared in nextIcon, the cards trade places, and at the end A takes over B's icon and the
 * front again. Icons load asynchronously through Fetch, and none are drawn until the backend data
 * is there, so OnEnable either loads at once or waits for OnDataUpdated.
 */
namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>Two cards that keep swapping places, each time showing another cosmetic that a random reward could turn out to be.</summary>
public sealed class IconSwitchHelper : Component
{
    const float SwapEvery = 3;
    const float HalfSwap = 0.2f;
    const float FadeSeconds = 0.1f;
    const float BackCardScale = 0.9f;
    const float BackIconScale = 0.75f;
    const float SwingDegrees = 50;

    static readonly Vector2 RestPosition = new(-7, -15);
    static readonly Quaternion RestRotation = Quaternion.Euler(0, 0, 2);

    public required Widget cardA;
    public required Widget cardB;
    public required Image iconA;
    public required Image iconB;
    public float moveAmount = 60;
    public bool swapEnabled = true;
    public SkinRarity displayRarity;
    public bool includeBetter = true;

    readonly ActionHandler actionHandler = new();

    RewardType _skinType;
    /// <summary>
    /// Fetched one swap ahead. If a load does not call back, the old value stays and is shown
    /// again.
    /// </summary>
    Sprite? nextIcon;
    float timer;
    /// <summary>
    /// Lets the icons outlive disabling and enabling; SetRarity clears it when they no longer fit.
    /// </summary>
    bool hasInited;

    /// <summary>Counts changes of subject, so that an icon that was asked for before one is dropped when it arrives.</summary>
    int subject;

    static bool IsCatalogLoaded => PlayFabHelper.Instance.Data.HasLoadedFromBackend;

    public void Active(bool isActive) => Node.Active = isActive;

    public void SetRarity(RewardType skinType, SkinRarity rarity, bool incBetter, bool enableSwap)
    {
        // Must run before the fields are overwritten, since it compares with the old ones. A
        // helper whose swapping was off may show one settled cosmetic, so it reloads even for the
        // same kind and rarity.
        hasInited &= swapEnabled && (skinType, rarity) == (_skinType, displayRarity);
        (_skinType, displayRarity, includeBetter, swapEnabled) = (skinType, rarity, incBetter, enableSwap);
        OnEnable();
    }

    /// <summary>Settles on one cosmetic for good.</summary>
    public void LoadSkinIcon(string skinID)
    {
        // Turned off first, so that a later Load returns early and cannot replace the chosen icon.
        // The kind comes from _skinType, so SetRarity has to be called before this.
        swapEnabled = false;
        // Also cancels a swap in progress, whose last step would copy B's icon over the chosen
        // one.
        Init(loadSprite: false);
        ForgetIcons();
        Fetch(CosmeticLooks.Find(_skinType, skinID), icon => Show(iconA, icon));
    }

    public void Load()
    {
        if (!swapEnabled)
            return;

        Init(loadSprite: false);
        InitSkinIcons();
    }

    public void Init(bool loadSprite)
    {
        actionHandler.ClearActions();
        cardA.MoveToLast();
        Rest(cardA, 1, iconA, 1, alpha: 1);
        Rest(cardB, BackCardScale, iconB, BackIconScale, alpha: 0);
        if (!loadSprite)
            return;

        // B takes the prepared icon before the next is requested, since the new one may arrive at
        // any time.
        iconB.Sprite = nextIcon;
        LoadNextIcon();
    }

    public void InitSkinIcons()
    {
        if (hasInited)
            return;

        hasInited = true;
        ForgetIcons();
        Fetch(DrawItem(), icon => Show(iconA, icon));
        // B's first icon is also kept as nextIcon, because the first swap puts nextIcon on B.
        Fetch(DrawItem(), icon => Show(iconB, nextIcon = icon));
    }

    public void LoadNextIcon() => Fetch(DrawItem(), icon => nextIcon = icon);

    public void SwitchAnimation()
    {
        Init(loadSprite: true);
        Swing(cardA, -1, BackCardScale);
        Swing(cardB, 1, 1);
        actionHandler.ScaleTo(iconA, 1, BackIconScale, 2 * HalfSwap, LINEAR);
        actionHandler.ScaleTo(iconB, BackIconScale, 1, HalfSwap, LINEAR);
        actionHandler.FadeTo(iconB, 0, 1, FadeSeconds, LINEAR);
        // A fades only in the last 0.1 s of the 0.4 s swap, from 0.3 s on, when B already covers
        // the front.
        actionHandler.Delay(2 * HalfSwap - FadeSeconds).FadeTo(iconA, 0, FadeSeconds, LINEAR);
        // Changes the order halfway, at 0.2 s, when the cards are furthest apart.
        actionHandler.Delay(HalfSwap).Call(cardB.MoveToLast);
        actionHandler.Delay(2 * HalfSwap).Call(() =>
        {
            // Resting puts A in front and makes B transparent; A then takes B's icon, so the
            // picture stays the same though the cards are back in their roles.
            Init(loadSprite: false);
            iconA.Sprite = iconB.Sprite;
        });
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        // SetRarity calls this method too, so removing the handler first keeps it from being added
        // twice. It is added only while running, and OnDisable takes it off.
        PlayFabHelper.OnDataUpdated -= Load;
        if (IsCatalogLoaded)
            Load();
        else if (IsRunning)
            PlayFabHelper.OnDataUpdated += Load;
    }

    protected override void OnDisable() => PlayFabHelper.OnDataUpdated -= Load;

    protected override void OnLateUpdate()
    {
        if (!IsCatalogLoaded)
        {
            Log.Info("Skip load next icon before API result...");
            return;
        }

        timer += Clock.Delta;
        if (timer <= SwapEvery || !swapEnabled)
            return;

        SwitchAnimation();
        timer = 0;
    }

    static void Rest(Widget card, float cardScale, Image icon, float iconScale, float alpha)
    {
        (card.AnchoredPosition, card.LocalRotation, card.LocalScale) = (RestPosition, RestRotation, new Vector3(cardScale));
        (icon.Node.LocalScale, icon.Color) = (new Vector3(iconScale), Color.White.WithAlpha(alpha));
    }

    static void Show(Image image, Sprite icon) => (image.Sprite, image.Enabled) = (icon, true);

    void Swing(Widget card, int side, float endScale)
    {
        var apart = new Vector2(side * moveAmount, 0);
        // With moveAmount at 60, side -1 goes out to x = -60 in 0.2 s and returns to rest in
        // another 0.2 s, while the scale changes over the whole 0.4 s.
        actionHandler.MoveTo(card, apart, HalfSwap, SINE_OUT).MoveTo(card, apart, RestPosition, HalfSwap, SINE_IN_OUT);
        actionHandler.ScaleTo(card, endScale, 2 * HalfSwap, LINEAR);
        actionHandler.RotateTo(card, Quaternion.Euler(0, -side * SwingDegrees, 0), HalfSwap, SINE_OUT)
            .RotateTo(card, RestRotation, HalfSwap, SINE_IN_OUT);
    }

    BaseSkinData? DrawItem() => CosmeticLooks.Draw(_skinType, displayRarity, includeBetter);

    void ForgetIcons()
    {
        subject++;
        // Show enables an image again when its icon arrives, so the old subject's picture is not
        // seen in the meantime.
        iconA.Enabled = iconB.Enabled = false;
    }

    void Fetch(BaseSkinData? item, Action<Sprite> use)
    {
        var askedFor = subject;
        CosmeticLooks.LoadIcon(item, icon =>
        {
            // The load may end after this component is destroyed, so that is checked before the
            // icon is used.
            if (this.Exists && askedFor == subject)
                use(icon);
        });
    }
}

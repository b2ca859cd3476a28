/*
 * Shows one kind of item and turns pointer input into commands or events. Init sets the item and
 * everything drawn from it, so it has to be called again whenever the kind or count changes. A
 * click goes through UseItem, which either shows why the item is refused or sends the command and
 * raises OnItemSpent. Drags are passed on as events, and the listener decides between a swap and
 * DropItem. The static ItemUsed links enabled slots, so that trying one item hides the error on
 * the others.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Backpack;

/// <summary>One kind of item in the backpack. A click uses one; a drag is the backpack's business.</summary>
public sealed class BackpackSlot : Component, IPressHandler, IDragHandler
{
    static readonly Fixed FullHealth = 100;

    public required Node itemRoot;
    public required Node emptyRoot;
    public required Image itemIcon;
    public required Node itemCountRoot;
    public required Label itemCount;
    public required Label itemRarityLabel;
    public required Graphic background;
    public required ErrorTooltip errorRoot;
    public required Color backgroundColor;
    public required Color backgroundInteractColor;
    public required IReadOnlyList<ErrorVisualSettings> errorSettings;
    public required IReadOnlyList<RarityVisualSettings> raritySettings;

    /// <summary>
    /// Set when a filled slot starts a drag; it holds back clicks and lets the drag's end be
    /// reported.
    /// </summary>
    bool _isDragging;

    /// <summary>Raised by any slot that the player tries to use.</summary>
    public static event Action<BackpackSlot>? ItemUsed;

    /// <summary>Raised once the command has been sent.</summary>
    public event Action? OnItemSpent;

    public event Action<BackpackSlot>? OnItemDragStarted;

    public event Action<Vector2>? OnItemDragged;

    public event Action<BackpackSlot, Vector2>? OnItemDragEnded;

    public UiItemData? Item { get; private set; }

    public bool IsEmpty => Item is null;

    public void Init(UiItemData? item)
    {
        Item = item;
        // For an empty slot the right side is null, which matches no entry, so the rarity label is
        // hidden too.
        var rarity = raritySettings.FirstOrDefault(settings => settings.ItemType == item?.ItemType);
        errorRoot.Node.Active = false;
        emptyRoot.Active = IsEmpty;
        itemRoot.Active = !IsEmpty;
        itemRarityLabel.Node.Active = rarity is not null;
        if (rarity is not null)
            itemRarityLabel.Localized(rarity.RarityTerm).Color = rarity.Color;
        // The icon and count may keep old values here, because itemRoot is already hidden.
        if (item is null)
            return;

        itemIcon.Sprite = UIIconManager.Instance.GetItemSprite(item.ItemType);
        // A single item shows no number.
        itemCountRoot.Active = item.Count > 1;
        itemCount.Text = $"{item.Count}";
    }

    public void UseItem()
    {
        // The entity must exist in the predicted frame, since IsUseless reads its components.
        if (Item is not { ItemType: not ItemType.NONE and var kind } || Predicted is not { } f || Followed is not { } player
            || !f.Exists(player.entityRef))
            return;

        // Raised before the check, so that a refused attempt also clears the errors of other
        // slots.
        ItemUsed?.Invoke(this);
        if (IsUseless(kind, f, player.entityRef))
        {
            // A kind without an entry is refused without a message.
            if (errorSettings.FirstOrDefault(settings => settings.ItemType == kind) is { } reason)
                errorRoot.ShowError(reason);
            return;
        }

        Log.Info($"Use item: {kind}");
        // The count is not lowered here; it follows the inventory events.
        Send(new CommandInventory { playerEntity = LocalEntity, item = (int)kind });
        OnItemSpent?.Invoke();
    }

    public void DropItem()
    {
        if (Item is null)
            return;

        Log.Info($"Drop Item: {Item.ItemType}");
        Send(new CommandDropItem { playerEntity = LocalEntity, item = (int)Item.ItemType });
    }

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (!_isDragging)
            UseItem();
    }

    void IDragHandler.OnDragStart(Pointer pointer)
    {
        if (IsEmpty)
            return;

        _isDragging = true;
        background.Color = backgroundInteractColor;
        OnItemDragStarted?.Invoke(this);
    }

    void IDragHandler.OnDrag(Pointer pointer) => OnItemDragged?.Invoke(pointer.Position);

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
        // A drag begun on an empty slot was never announced, so its end is not reported either.
        if (_isDragging)
            OnItemDragEnded?.Invoke(this, pointer.Position);
        StopDragging();
    }

    /// <summary>
    /// The event is static and would keep a slot reachable after its removal, so OnDisable has to
    /// undo this.
    /// </summary>
    protected override void OnEnable() => ItemUsed += HideError;

    protected override void OnDisable()
    {
        ItemUsed -= HideError;
        errorRoot.Node.Active = false;
        // A slot disabled in mid-drag would otherwise come back ignoring clicks and still
        // highlighted.
        StopDragging();
    }

    /// <summary>
    /// Healing is useless at full health. An upgrade is useless once the weapon has its tier: tier
    /// 2 is refused at weapon tier 2 or 3 but allowed at 1. Kinds with no tier above 0 are let
    /// through.
    /// </summary>
    static bool IsUseless(ItemType kind, Frame f, EntityHandle player) => kind is ItemType.BANDAGE or ItemType.HEALTH_KIT
        ? f.Get<HealthController>(player).Health >= FullHealth
        : InventorySystem.GetUpgradeTier(kind) is > 0 and var tier && f.Get<WeaponController>(player).WeaponTier >= tier;

    void StopDragging()
    {
        _isDragging = false;
        background.Color = backgroundColor;
    }

    /// <summary>
    /// The &amp;= can hide an error but not show one, so the used slot keeps its state.
    /// </summary>
    void HideError(BackpackSlot used) => errorRoot.Node.Active &= used == this;
}

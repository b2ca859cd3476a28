/*
 * Owns the plates, keyed by entity, and the damage labels, paired by index with
 * DamageIndicatorController's items. Init runs once, when the intro is over and the followed
 * player has a weapon controller: it adds plates for existing targets, creates the labels and
 * subscribes to the events that add, remove or show plates. After that, each late update shows the
 * plate of the aimed-at entity. The labels are then filled from the numbers and spread apart.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>The layer of name plates and damage numbers. A plate shows while its owner is aimed at, or hit by the local player.</summary>
public sealed class PlayerNameController : Component
{
    public required Func<PlayerNameHelper> namePlateTemplate;
    public required Func<Label> damageLabelTemplate;
    public required Color damageColor;
    public required Color critDamageColor;
    public required Color poisonDamageColor;
    public required float normalDamageSize;
    public required float critDamageSize;

    readonly Dictionary<EntityHandle, PlayerNameHelper> _nameItems = [];
    readonly List<Label> _damageItems = [];
    readonly DamageNumberStack _stack = new(DamageIndicatorController.itemCount);
    bool _init;

    public void CreateDamageItems()
    {
        while (_damageItems.Count < DamageIndicatorController.itemCount)
            _damageItems.Add(Node.AddChild(damageLabelTemplate().Inactive()));
    }

    public void AddItem(Frame frame, EntityHandle entity)
    {
        // The local player gets no plate. The key test keeps an entity that is announced again
        // from getting a second one.
        if (IsLocal(entity) || _nameItems.ContainsKey(entity))
            return;

        var plate = _nameItems[entity] = Node.AddChild(namePlateTemplate().Inactive());
        plate.Init(frame, entity, isAlly: frame.TeamOf(entity) == Local?.TeamID);
        // Keeps plates ahead of the damage labels among the children, even when they are added
        // after them.
        plate.Node.MoveToFirst();
    }

    public void RemoveItem(EntityHandle entity)
    {
        if (_nameItems.Remove(entity, out var plate))
            plate.Node.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (Predicted is { } f && Followed is { } followed && f.TryGet(followed.entityRef, out WeaponController weapon))
        {
            if (!_init && !f.IsInIntro)
                Init(f);
            // Asked again each frame while the target is held, which keeps restarting the plate's
            // visible time. A target without a plate is passed over.
            _nameItems.GetValueOrDefault(weapon.Target)?.ShowNamePlate();
        }

        UpdateDamageItems();
    }

    void UpdateDamageItems()
    {
        var numbers = DamageIndicatorController.Instance.GetItems();
        // Before Init there are no labels, so this does nothing; afterwards both lists hold
        // itemCount entries.
        for (var i = 0; i < _damageItems.Count; i++)
            ShowNumber(_damageItems[i], numbers[i]);
        // Comes after the labels are filled, since the stack measures their position, text width
        // and font size.
        _stack.Separate(_damageItems, numbers);
    }

    void Init(Frame frame)
    {
        _init = true;
        foreach (var entity in frame.EntitiesWith<Target>())
            AddItem(frame, entity);

        CreateDamageItems();
        SimulationEvents.Subscribe<EventPlayerCreated>(this, e => AddItem(e.Game.Predicted, e.Entity));
        SimulationEvents.Subscribe<EventDeployableCreated>(this, OnDeployableCreated);
        SimulationEvents.Subscribe<EventDeployableDestroyed>(this, e => RemoveItem(e.Deployable));
        SimulationEvents.Subscribe<EventPlayerDamage>(this, OnDamage);
    }

    void OnDeployableCreated(EventDeployableCreated e)
    {
        var f = e.Game.Predicted;
        // Shields get no plate. A deployable whose skill asset is not found does get one, as a
        // null ID is neither of the two.
        if (f.TryGet(e.Deployable, out Deployable deployed) && f.FindAsset(deployed.DeployableDef) is { } def
            && f.FindAsset(def.SkillDef)?.SkillID is not (UpgradeID.SKILL_SHIELD or UpgradeID.BACK_SHIELD))
            AddItem(f, e.Deployable);
    }

    void OnDamage(EventPlayerDamage e)
    {
        // The second test covers the local player's own deployables, whose plates show when they
        // are hit.
        if (IsLocal(e.Shooter) || IsLocal(Responsible(e.Game.Predicted, e.Player)))
            _nameItems.GetValueOrDefault(e.Player)?.ShowNamePlate();
    }

    void ShowNumber(Label label, DamageItemHelper number)
    {
        label.Node.Active = number.isActive;
        if (!number.isActive)
            return;

        label.Turned(0, 0, number.rotation).PlaceAtPixel(ToScreen(number.position));
        // Rounded down, so merged damage of 12.9 reads 12.
        label.Text = $"{FixedMath.FloorToInt(number.damageAmount)}";
        label.FontSize = number.isCritical ? critDamageSize : normalDamageSize;
        // Critical wins over poison: a critical poison number takes the critical colour.
        label.Color = number.isCritical ? critDamageColor : number.weaponID == WeaponID.POISON ? poisonDamageColor : damageColor;
    }
}

/*
 * Subscribes to simulation events on start and answers them with pooled effects, sounds and
 * movements of scene objects. OnStart also fills the pools, which must exist before an effect is
 * requested, and ends with StartShots, which does the same for shooting. CreateEffect takes a copy
 * from its pool, and Show places and activates it. Copies are lent in turn and reused, so a caller
 * must not count on keeping one.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World.Props;

namespace Ringfall.Client.Match.Effects;

/// <summary>Shows the effect that each simulation event calls for. Effects are named by their templates' addresses.</summary>
public sealed partial class EffectsManager : MonoSingleton<EffectsManager>
{
    const float DeathEffectHeight = 0.75f;
    const float RingEffectHeight = 0.6f;

    public required ActionHandler actionHandler;
    public required string Explosion;
    public required string LauncherExplosion;
    public required string ReviveExplosion;
    public required string RingDamageEffect;
    public required string ItemPickEffect;
    public required string DeathEffect;
    public required SkillEffectSettings[] SkillEffects;

    /// <summary>
    /// Keyed by StaticID and filled once in OnStart.
    /// </summary>
    Dictionary<int, TrampolineVisualController> Trampolines = [];

    /// <summary>
    /// The setting is a percentage: 100, the default, gives 1, and 50 gives 0.5.
    /// </summary>
    public float Volume => SaveManager.Instance.GetInt(SettingKeys.EffectsVolume, 100) / 100f;

    /// <summary>
    /// Looked up at each use, because the pool manager replaces its Instance when it wakes.
    /// </summary>
    static EffectObjectPoolManager Pools => EffectObjectPoolManager.Instance;

    public Node CreateEffect(string template, Vector3 position) => CreateEffect(template, position, Quaternion.Identity);

    public Node CreateEffect(string template, Vector3 position, Quaternion rotation) =>
        Show(Pools.GetObjectFromPool(template), position, rotation);

    /// <summary>Places and activates an effect that was taken from its pool.</summary>
    public static Node Show(Node effect, Vector3 position, Quaternion rotation)
    {
        (effect.Position, effect.Rotation) = (position, rotation);
        // Activated after it is placed, so that whatever runs on enabling finds the new pose.
        // Enabling also restarts the timer of an EffectObjectDisposer.
        effect.Active = true;
        return effect;
    }

    /// <summary>Plays the effect's own sound, if it has one, at the effects volume.</summary>
    public void PlaySound(Node effect)
    {
        if (effect.GetInChildren<AudioSource>() is not { } source)
            return;

        // Read when the sound starts, so a changed setting is heard from the next effect on.
        source.Volume = Volume;
        source.Play();
    }

    /// <summary>
    /// The copy comes back inactive and unplaced, for the caller to pass to Show. Null means that
    /// the skill has no settings, which is logged, or no effect for this moment, which is not.
    /// </summary>
    public Node? GetDeployableCreateEffect(UpgradeID skill) => Take(SettingsOf(skill, "create")?.createEffect);

    public Node? GetDeployableDestroyEffect(UpgradeID skill) => Take(SettingsOf(skill, "destroy")?.destroyEffect);

    public void PickupEffect(EntityHandle player, Vector3 position)
    {
        // Shown just for the player who is currently the target, not for others who pick something
        // up.
        if (PlayerManager.Instance.currentTargetPlayer?.entityRef == player)
            CreateEffect(ItemPickEffect, position);
    }

    /// <summary>
    /// Tests which side of the camera a point is on, not whether it is within the picture. For a
    /// camera at the origin that looks along (0, 0, 1), the point (50, 0, 1) gives 1 and passes,
    /// while (0, 0, -1) gives -1 and fails. Without a main camera, nothing passes.
    /// </summary>
    public bool IsVisibleToCamera(Vector3 position) =>
        Camera.Main is { Node: var camera } && Vector3.Dot(position - camera.Position, camera.Forward) > 0;

    protected override bool DontDestroy() => false;

    protected override void OnStart()
    {
        // Two trampolines with the same StaticID make this throw, and so does a later event whose
        // ID was not in the scene at this point.
        Trampolines = Scene.FindAll<TrampolineVisualController>().ToDictionary(trampoline => trampoline.StaticID);
        SimulationEvents.Subscribe<EventPlayerDie>(this, OnPlayerDie);
        SimulationEvents.Subscribe<EventPlayerDamage>(this, OnPlayerDamage);
        SimulationEvents.Subscribe<EventReviveComplete>(this, e => PlaySound(CreateEffect(ReviveExplosion, e.Position.ToVector3())));
        SimulationEvents.Subscribe<EventOnExplosion>(this, OnExplosion);
        SimulationEvents.Subscribe<EventTrampolineUsed>(this, e => Trampolines[e.StaticID].Bounce(actionHandler));
        SimulationEvents.Subscribe<EventStaticObjectHit>(this, e => DestructibleAt(e.StaticID)?.Punch(actionHandler));
        SimulationEvents.Subscribe<EventStaticObjectDestroyed>(this, OnStaticObjectDestroyed);
        SimulationEvents.Subscribe<EventDestructibleObjectDestroyed>(this, OnDestructibleDestroyed);

        Pools.CreateObjectPool(DeathEffect, 20);
        Pools.CreateObjectPool(ItemPickEffect, 10);
        foreach (var effect in (string[])[Explosion, LauncherExplosion, ReviveExplosion, RingDamageEffect])
            Pools.CreateObjectPool(effect, 5);

        // OfType drops the effects that are null. If two skills share a template, the first size
        // stands, since CreateObjectPool ignores a template that it already knows.
        foreach (var pool in SkillEffects.SelectMany(skill => new[] { skill.createEffect, skill.destroyEffect }).OfType<EffectPool>())
            Pools.CreateObjectPool(pool.Effect, pool.PoolSize);

        StartShots();
    }

    /// <summary>
    /// The size is checked because an empty pool would make the pool manager take a remainder by
    /// zero.
    /// </summary>
    static Node? Take(EffectPool? pool) => pool is { PoolSize: > 0 } ? Pools.GetObjectFromPool(pool.Effect) : null;

    static EntityViewObject? ViewOf(EntityHandle entity) => QuantumViewManager.Instance.GetView(entity);

    /// <summary>
    /// Null when there is no current scene, no object under that ID, or no controller on it;
    /// callers then do nothing.
    /// </summary>
    static DestructibleObjectController? DestructibleAt(int collider) =>
        SceneReferences.Current?.GetStaticObject(collider)?.Get<DestructibleObjectController>();

    static void OnDestructibleDestroyed(EventDestructibleObjectDestroyed e) =>
        ViewOf(e.Target)?.Get<DestructibleObjectController>()?.OnObjectDestroyed();

    /// <summary>
    /// The moment serves the warning's text alone; the search goes by skill and takes the first
    /// match.
    /// </summary>
    SkillEffectSettings? SettingsOf(UpgradeID skill, string moment)
    {
        var settings = Array.Find(SkillEffects, entry => entry.Skill == skill);
        if (settings is null)
            Log.Warning($"Deployable {moment} effect not found: [{skill}]");

        return settings;
    }

    void OnPlayerDie(EventPlayerDie e)
    {
        // The place comes from the victim's view, so without a view there is no effect.
        if (ViewOf(e.Player) is { } victim && IsVisibleToCamera(victim.Node.Position))
            CreateEffect(DeathEffect, victim.Node.Position + Vector3.Up * DeathEffectHeight);
    }

    void OnPlayerDamage(EventPlayerDamage e)
    {
        // Ring damage is shown just on the player who is currently the target, and while that
        // player has a view.
        if (e.Weapon != WeaponID.RING || PlayerManager.Instance.currentTargetPlayer is not { } player || player.entityRef != e.Player
            || ViewOf(e.Player) is null)
        {
            return;
        }

        var effect = CreateEffect(RingDamageEffect, player.Position + Vector3.Up * RingEffectHeight);
        // Parented so that it moves with the player; keeping the world pose preserves the height
        // just given to it.
        effect.SetParent(player.playerVisualController.InstantiatedEffectRoot, keepWorldPose: true);
    }

    void OnExplosion(EventOnExplosion e) =>
        PlaySound(CreateEffect(e.Type == WeaponID.GRENADE_THROW ? Explosion : LauncherExplosion, e.Position.ToVector3()));

    /// <summary>When the lower of two stacked things breaks, the picture has the upper one break, and the lower take its fall.</summary>
    void OnStaticObjectDestroyed(EventStaticObjectDestroyed e)
    {
        if (DestructibleAt(e.ColliderID) is not { } destroyed)
            return;

        // A negative LinkedID stands for no link. An object whose partner is missing or already
        // inactive breaks by itself.
        if (e.LinkedID < 0 || DestructibleAt(e.LinkedID) is not { Node.Active: true } linked)
        {
            destroyed.OnObjectDestroyed();
            return;
        }

        linked.OnLinkDestroyed();
        var falling = linked.scaleEffectRoot;
        actionHandler.MoveTo(falling, destroyed.scaleEffectRoot.Position, falling.Position, 0.2f, WORLD_POSITION, SINE_IN);
    }
}

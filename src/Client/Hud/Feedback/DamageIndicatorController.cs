/*
 * Turns the local player's hits into moving numbers, kept in a fixed ring of items. OnDamage
 * either adds a hit to the newest number or has Throw take the next item and launch it.
 * OnLateUpdate then moves the active items, and Move switches each off when its life runs out.
 * PlayerNameController reads them through GetItems and draws them.
 */
using Ringfall.Client.Match.Players;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Feedback;

/// <summary>Moves the numbers of the damage that the local player deals. The name-plate layer draws them.</summary>
public sealed class DamageIndicatorController : MonoSingleton<DamageIndicatorController>
{
    /// <summary>
    /// PlayerNameController creates this many labels and pairs them with the items by index, and
    /// its stack has this capacity.
    /// </summary>
    public const int itemCount = 4;

    const float MergeWindow = 0.15f;
    const float LifeAddedByMerge = 0.1f;
    const float ThrowSpeed = 4;

    readonly DamageItemHelper[] items = [.. Enumerable.Range(0, itemCount).Select(_ => new DamageItemHelper())];
    int currentIndex;
    DamageItemHelper? currentItem;
    /// <summary>
    /// Reset by Throw but not by a merge, so the window runs from the first hit: of hits at 0, 0.1
    /// and 0.2 seconds, the second merges and the third is thrown anew.
    /// </summary>
    float timeSinceLastDamage;

    static Vector3 CameraRight => Camera.Main?.Node.Right ?? Vector3.Right;

    public IReadOnlyList<DamageItemHelper> GetItems() => items;

    /// <summary>The items are handed out in turn, in use or not.</summary>
    public DamageItemHelper GetNextItem()
    {
        currentItem = items[currentIndex];
        // Wraps from 3 to 0, so a fifth number takes over the oldest item even if it is still
        // showing.
        currentIndex = (currentIndex + 1) % itemCount;
        return currentItem;
    }

    public void CreateReplayDamage(Vector3 position, int damage) => Throw(position, damage, sidewaysSpeed: 1.4f).distanceMultiplier = 1;

    protected override bool DontDestroy() => false;

    protected override void OnStart() => SimulationEvents.Subscribe<EventPlayerDamage>(this, OnDamage);

    protected override void OnLateUpdate()
    {
        timeSinceLastDamage += Clock.Delta;
        foreach (var item in items)
        {
            if (item.isActive)
                item.Move(Clock.Delta);
        }
    }

    void OnDamage(EventPlayerDamage e)
    {
        if (!IsLocal(Responsible(e.Game.Predicted, e.Shooter)) || PlayerManager.Instance.GetPlayer(e.Player) is not { } victim)
            return;

        var damage = FixedMath.Abs(e.DamageDealt);
        // The window is shorter than an item's life of 0.6 seconds, so the item merged into is
        // still active.
        if (currentItem is { } recent && timeSinceLastDamage < MergeWindow)
        {
            recent.damageAmount += damage;
            recent.lifeTime += LifeAddedByMerge;
            recent.isCritical |= e.IsCritical;
            // Poison does not replace the weapon already recorded, so a poison tick leaves a
            // merged number's colour alone.
            recent.weaponID = e.Weapon == WeaponID.POISON ? recent.weaponID : e.Weapon;
            return;
        }

        var item = Throw(victim.Position, damage, Dice.Value < 0.5f ? -ThrowSpeed : ThrowSpeed);
        (item.isHeadshot, item.isHeadshotPerk, item.isCritical, item.weaponID) = (e.HeadShot == 1, e.HeadShot == 2, e.IsCritical, e.Weapon);
    }

    DamageItemHelper Throw(Vector3 from, Fixed damage, float sidewaysSpeed)
    {
        var item = GetNextItem();
        item.isActive = true;
        item.damageAmount = damage;
        item.lifeTime = DamageItemHelper.Life;
        item.position = from + CameraRight + Vector3.Up;
        item.velocity = CameraRight * sidewaysSpeed + Vector3.Up * ThrowSpeed;
        timeSinceLastDamage = 0;
        return item;
    }
}

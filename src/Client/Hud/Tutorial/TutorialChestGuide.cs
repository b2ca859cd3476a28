using Ringfall.Client.Match.Pickups;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>
/// In the first match, from the landing until a weapon is in hand, answers the adviser's "find a chest ... and grab the weapon"
/// on the screen: it marks a gun that the player could take within a short walk, such as the one his chest has just dropped, and
/// only while none lies near, the chest nearest to him. As he walks, or the chest is broken, the mark moves on.
/// A chest in the safe zone comes first: one outside it would lead a newcomer into the ring's bite. Then one in sight: with the
/// camera tilted, a cottage or a tree hides what stands just behind it, and a mark over a roof points at nothing that he can see.
/// </summary>
public sealed class TutorialChestGuide : HudComponent
{
    /// <summary>Often enough to follow a walk, seldom enough that the mark does not flicker between two chests alike.</summary>
    const float ChoiceInterval = 0.5f;

    /// <summary>
    /// A gun nearer than this is worth the walk before any chest: it takes in what a broken chest scatters around a player who
    /// stood beside it, while one further off is likely to be taken by a bot before he gets there.
    /// </summary>
    const float ShortWalk = 12;

    static readonly Vector3 OverChest = new(0, 1.2f, 0);
    static readonly Vector3 OverPickup = new(0, 0.9f, 0);

    /// <summary>The top of a chest, which shows first over whatever stands in front of it.</summary>
    static readonly Vector3 ChestLid = new(0, 0.6f, 0);

    public required TutorialObjectiveIndicator marker;

    /// <summary>The words over a chest.</summary>
    public required string tooltipTerm;

    /// <summary>The words over a gun.</summary>
    public required string pickupTooltipTerm;

    PickupVisualManager? pickups;
    string shownTerm = "";
    bool isGuiding;
    float nextChoiceTime;

    protected override void OnStart()
    {
        marker.Node.Active = false;
        Listen<EventTutorialStateChanged>(e => isGuiding = e.ToState == TutorialStep.PickUpWeapon);
    }

    protected override void OnLateUpdate()
    {
        if (!isGuiding)
        {
            marker.Node.Active = false;
            return;
        }

        if (Clock.Time < nextChoiceTime && marker.Node.Active)
            return;

        nextChoiceTime = Clock.Time + ChoiceInterval;
        if (Predicted is not { } f || Local is not { } player)
            return;

        var (target, term, offset) = NearGun(f, player.Position) is { } gun ? (gun, pickupTooltipTerm, OverPickup)
            : NearestChest(f, player.Position) is { } chest ? (chest, tooltipTerm, OverChest)
            : default;
        if (target is null)
            return;

        if (term != shownTerm)
            marker.SetLocalizedText(shownTerm = term);
        if (target != marker.Target)
            marker.SetTarget(target, offset);
        marker.Node.Active = true;
    }

    /// <summary>The view of the nearest gun that would arm the player, if one lies within a short walk.</summary>
    Node? NearGun(Frame f, Vector3 feet)
    {
        if (!pickups.Exists)
            pickups = Scene.Find<PickupVisualManager>();
        if (pickups is null)
            return null;

        var (nearest, best) = ((Node?)null, (IsSafe: false, IsSeen: true, Distance: ShortWalk * ShortWalk));
        foreach (var (pickup, item) in f.All<PickableItem>())
        {
            // A thrown weapon goes beside the gun, and leaves the player as unarmed as before.
            if (item.Type != PickupType.WEAPON || item.State == PickingState.PICKED ||
                !f.TryGet(pickup, out PickableWeapon weapon) || weapon.Slot != WeaponSlot.PRIMARY)
                continue;

            var rank = Rank(f, f.PositionOf(pickup), feet) with { IsSeen = true };
            if (rank.Distance < ShortWalk * ShortWalk && IsBetter(rank, best) && pickups.ViewOf(pickup) is { } view)
                (nearest, best) = (view, rank);
        }

        return nearest;
    }

    static Node? NearestChest(Frame f, Vector3 feet)
    {
        var (nearest, best) = ((Node?)null, (IsSafe: false, IsSeen: false, Distance: float.MaxValue));
        foreach (var (box, _) in f.All<LootBox>())
        {
            var rank = Rank(f, f.PositionOf(box), feet);
            if (IsBetter(rank, best) && QuantumViewManager.Instance.GetView(box) is { } view)
                (nearest, best) = (view.Node, rank);
        }

        return nearest;
    }

    static (bool IsSafe, bool IsSeen, float Distance) Rank(Frame f, FixedVector3 position, Vector3 feet) =>
        (IsSafe: !RingSystem.TryGetRing(f, out var ring, out var centre) || RingSystem.IsInSafeZone(f, position, ring, centre),
            IsSeen: IsInSight(f, position.ToVector3()),
            Distance: Vector3.DistanceSquared(position.ToVector3(), feet));

    /// <summary>On the screen, with no scenery between the camera and the chest's lid.</summary>
    static bool IsInSight(Frame f, Vector3 chest)
    {
        var lid = chest + ChestLid;
        if (Camera.Main is not { } camera || !IsOnScreen(ToScreen(lid)))
            return false;

        return !f.Physics.IsBlocked(camera.Node.Position.ToFixed(), lid.ToFixed());
    }

    static bool IsBetter((bool IsSafe, bool IsSeen, float Distance) rank, (bool IsSafe, bool IsSeen, float Distance) best) =>
        rank.IsSafe != best.IsSafe ? rank.IsSafe
        : rank.IsSeen != best.IsSeen ? rank.IsSeen
        : rank.Distance < best.Distance;
}

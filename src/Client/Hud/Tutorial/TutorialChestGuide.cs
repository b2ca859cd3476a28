using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>
/// In the first match, from the landing until a weapon is in hand, marks the chest nearest to the player, so that the adviser's
/// "find a chest" has an answer on the screen. As the player walks, or the chest is broken, the mark moves to the next nearest.
/// A chest in the safe zone comes first: one outside it would lead a newcomer into the ring's bite.
/// </summary>
public sealed class TutorialChestGuide : HudComponent
{
    /// <summary>Often enough to follow a walk, seldom enough that the mark does not flicker between two chests alike.</summary>
    const float ChoiceInterval = 0.5f;

    static readonly Vector3 OverChest = new(0, 1.2f, 0);

    public required TutorialObjectiveIndicator marker;
    public required string tooltipTerm;

    bool isGuiding;
    float nextChoiceTime;

    protected override void OnStart()
    {
        marker.SetLocalizedText(tooltipTerm);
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
        if (NearestChest() is not { } chest)
            return;

        if (chest != marker.Target)
            marker.SetTarget(chest, OverChest);
        marker.Node.Active = true;
    }

    static Node? NearestChest()
    {
        if (Predicted is not { } f || Local is not { } player)
            return null;

        var hasRing = RingSystem.TryGetRing(f, out var ring, out var centre);
        var (nearest, best) = ((Node?)null, (IsSafe: false, Distance: float.MaxValue));
        foreach (var (box, _) in f.All<LootBox>())
        {
            var position = f.PositionOf(box);
            var rank = (IsSafe: !hasRing || RingSystem.IsInSafeZone(f, position, ring, centre),
                Distance: Vector3.DistanceSquared(position.ToVector3(), player.Position));
            if (IsBetter(rank, best) && QuantumViewManager.Instance.GetView(box) is { } view)
                (nearest, best) = (view.Node, rank);
        }

        return nearest;
    }

    static bool IsBetter((bool IsSafe, float Distance) rank, (bool IsSafe, float Distance) best) =>
        rank.IsSafe != best.IsSafe ? rank.IsSafe : rank.Distance < best.Distance;
}

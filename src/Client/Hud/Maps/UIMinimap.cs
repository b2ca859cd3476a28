/*
 * Draws a disc cut from the map's picture and keeps blips on it. OnStart fixes the angle that
 * counts as up, and OnLateUpdate moves the centre, turns the arrow, then drops, makes and places
 * the blips. Fill builds the disc about that centre, and UpdateRing hands the ring to the material
 * whenever the ring reports a move. The picture, the blips and the arrow all rely on the same
 * centre or cameraAngleY, so a change to one must be matched in the others.
 */
using Ringfall.Client.Match.Players;
using Ringfall.Client.Match.World;
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Maps;

/// <summary>
/// The round map about the followed player, with the ring and a blip for every other player. Up is where the camera looked at first.
/// </summary>
public sealed class UIMinimap : Graphic
{
    public required Texture texture;
    public required MapImageReference mapZone;
    public required Material minimapMaterial;
    public required Node playerIndicatorRoot;
    public required Node teammateIndicatorRoot;
    public required Func<MinimapIndicator> playerIndicatorTemplate;

    /// <summary>Stays in the middle, and turns with the followed player. Unturned, it points up.</summary>
    public required Node playerArrow;
    public int segmentCount = 20;
    public float smoothRadius = 1;

    /// <summary>The world's distance from the middle to the rim.</summary>
    public float minimapRadius = 10;

    /// <summary>Enemies show within this square of their distance, as a share of the radius.</summary>
    public float playerRevealDistance = 0.4f;

    readonly Dictionary<EntityHandle, MinimapIndicator> playerIndicators = [];
    Vector3 centre;
    float cameraAngleY;

    public void UpdateRing(Vector3 ringCentre, float radius, Vector3 nextCentre, float nextRadius)
    {
        // The ring goes to the material in the map node's local units, where the picture spans 1.
        // On a map scaled to 600, a radius of 150 becomes 0.25. Only the x scale is used, so the
        // map has to be square.
        var (now, next) = (mapZone.Node.ToLocalPoint(ringCentre), mapZone.Node.ToLocalPoint(nextCentre));
        Material?.SetFloat("_RingPositionX", now.X);
        Material?.SetFloat("_RingPositionZ", now.Z);
        Material?.SetFloat("_RingRadius", radius / mapZone.Node.Scale.X);
        Material?.SetFloat("_NextRingPositionX", next.X);
        Material?.SetFloat("_NextRingPositionZ", next.Z);
        Material?.SetFloat("_NextRingRadius", nextRadius / mapZone.Node.Scale.X);
    }

    protected override void OnStart()
    {
        // A copy, so that the ring's values are not written into the shared material. It is made
        // before subscribing, as UpdateRing writes to it.
        Material = minimapMaterial.Copy();
        Scene.Find<RingVisualController>()?.Moved += UpdateRing;
        cameraAngleY = Camera.Main?.Node.EulerAngles.Y ?? 0;
        // Blips are placed along the map's own axes, so their roots turn by this angle, while Fill
        // turns the picture's coordinates by its opposite. Both give the same turn on the screen.
        playerIndicatorRoot.Turned(0, 0, cameraAngleY);
        teammateIndicatorRoot.Turned(0, 0, cameraAngleY);
    }

    protected override void OnLateUpdate()
    {
        // With nobody to follow, the map centres on the camera, and without a camera it stays
        // where it was.
        Change(ref centre, Followed?.Position ?? Camera.Main?.Node.Position ?? centre);
        // The arrow gets the difference of the two angles: zero when the player faces as the
        // camera first did, -90 for a camera at 90 and a player at 180.
        playerArrow.Turned(0, 0, cameraAngleY - (Followed?.playerVisualController.Node.EulerAngles.Y ?? 0));
        if (Predicted is not { } f || Local is not { } local)
            return;

        RemoveStaleBlips();
        foreach (var player in PlayerManager.Instance.PlayersDict.Values)
        {
            if (player != local)
                UpdateBlip(f, player, BlipOf(player, local));
        }
    }

    protected override void Fill(CanvasMesh mesh)
    {
        if (segmentCount < 2)
            return;

        var middle = mapZone.ToPicture(centre);
        var uvRadius = new Vector2(minimapRadius) / mapZone.Node.Scale.XZ;
        var outer = Rect.Size / 2;
        var inner = outer - new Vector2(smoothRadius);
        // The index of the middle vertex, used in the triangles before that vertex exists. It must
        // therefore be added last, after two per segment: with 20 segments it is 40.
        var hub = 2 * segmentCount;
        mesh.Texture = texture;
        for (var i = 0; i < segmentCount; i++)
        {
            var outward = Vector2.FromAngle(360f * i / segmentCount);
            var uvOutward = uvRadius * outward.Rotated(-cameraAngleY);
            // The picture's coordinates shrink by the same share as the position, or the picture
            // would be stretched at the rim. With 100 to the rim and a smoothRadius of 1, that
            // share is 0.99.
            var here = mesh.AddVertex(Rect.Center + outward * inner, Color, middle + uvOutward * inner / outer);
            mesh.AddVertex(Rect.Center + outward * outer, Color.WithAlpha(0), middle + uvOutward);

            // Wraps the last segment round to the first: with 20 segments, 38 is followed by 0.
            // Two triangles then make the soft rim and one reaches the middle.
            var next = (here + 2) % hub;
            mesh.Indices.AddRange(here, here + 1, next + 1, here, next + 1, next, here, next, hub);
        }

        mesh.AddVertex(Rect.Center, Color, middle);
    }

    void RemoveStaleBlips()
    {
        foreach (var (entity, blip) in playerIndicators)
        {
            // Removing the current entry during the loop is allowed by Dictionary. A blip goes
            // when its player is gone or turns out to be the local one.
            if (PlayerManager.Instance.GetPlayer(entity) is null or { IsLocal: true } && playerIndicators.Remove(entity))
                blip.Node.Destroy();
        }
    }

    MinimapIndicator BlipOf(PlayerHelper player, PlayerHelper local)
    {
        if (playerIndicators.TryGetValue(player.entityRef, out var blip))
            return blip;

        // Settled once, when the blip is made, since it decides both its parent and its look.
        var isFriendly = PlayerManager.Instance.isDuoMode && PlayerManager.Instance.GetTeamMatePlayer(local) == player;
        blip = (isFriendly ? teammateIndicatorRoot : playerIndicatorRoot).AddChild(playerIndicatorTemplate());
        blip.Init(player.entityRef, isFriendly);
        return playerIndicators[player.entityRef] = blip;
    }

    void UpdateBlip(Frame f, PlayerHelper player, MinimapIndicator blip)
    {
        // In shares of the radius, so 1 is the rim. With a radius of 10 and a map 200 wide, a
        // player 5 away sits 50 from the middle, and one beyond 10 is held at the rim.
        var offset = mapZone.Node.ToLocalDirection(player.Position - centre).XZ / minimapRadius;
        var isHidden = f.TryGet(player.entityRef, out PlayerComponent state)
            && (state.IsGhost || (state.IsHiding && state.RevealTimer <= 0));
        // The length is squared, so 0.4 reveals enemies up to about 0.63 of the radius. A mate
        // shows at any distance, even while hiding.
        blip.SetVisible(blip.IsFriendly || (!isHidden && offset.LengthSquared() <= playerRevealDistance));
        blip.Widget.AnchoredPosition = offset.ClampLength(1) * Rect.Width / 2;
    }
}

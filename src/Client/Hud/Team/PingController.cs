/*
 * Shows one ping as an icon with its distance, held over a point in the world until its time runs
 * out. Ping stores the type, place and target, dresses the icon and sets the timer to 0;
 * OnLateUpdate then ages the timer and hides, moves and shrinks the marker. A new ping overwrites
 * the one before.
 */
using static Ringfall.Client.Hud.HudContext;

namespace Ringfall.Client.Hud.Team;

/// <summary>One player's last ping, over its place in the world.</summary>
public sealed class PingController : HudComponent
{
    const float lifeTime = 60;
    const float iconScaleMaxRange = 200;
    const float minIconScale = 0.4f;
    const float weaponTilt = 17;

    /// <summary>Image 0 is the icon and label 0 the distance; its graphics take the ping's colour.</summary>
    public required UIItemHelper uiHelper;
    public required Node weaponEffectRoot;
    public required Color generalPingColor;
    public required Color enemyPingColor;
    public required Color pickupPingColor;

    /// <summary>
    /// Starts at its end, so that nothing shows before the first Ping.
    /// </summary>
    float lifeTimeTimer = lifeTime;
    Vector3 pingWorldPos;
    EntityHandle targetPingEntity;

    public bool IsShown => lifeTimeTimer < lifeTime;

    public PingType Type { get; private set; }

    Image Icon => uiHelper.images[0];

    public void Ping(PingType type, Vector3 position, EntityHandle target)
    {
        (Type, pingWorldPos, targetPingEntity, lifeTimeTimer) = (type, position, target, 0);
        var icons = UIIconManager.Instance;
        var (color, sprite) = type switch
        {
            PingType.PICKUP => (pickupPingColor, PickupIcon(target) ?? icons.generalPingSprite),
            PingType.ENEMY => (enemyPingColor, icons.enemyPingSprite),
            _ => (generalPingColor, icons.generalPingSprite),
        };
        // Set before the icon is turned, as the tilt depends on it.
        weaponEffectRoot.Active = type == PingType.PICKUP && Predicted?.Has<PickableWeapon>(target) == true;
        Icon.Turned(0, 0, weaponEffectRoot.Active ? weaponTilt : 0).Sprite = sprite;
        Icon.Color = type == PingType.PICKUP ? Color.White : color;
        foreach (var graphic in uiHelper.graphics)
            graphic.Color = color;

        actionHandler.ClearActions();
        actionHandler.ScaleTo(this.Scaled(0), 1, 1, SPRING_OUT);
    }

    protected override void OnLateUpdate()
    {
        // A ping without a target lasts its full time. One with a target ends once the entity is
        // gone or there is no predicted frame, and stays ended until the next Ping.
        var isTargetGone = !targetPingEntity.IsNone && Predicted?.Exists(targetPingEntity) != true;
        lifeTimeTimer = isTargetGone ? lifeTime : lifeTimeTimer + Clock.Delta;

        var pixel = ToScreen(pingWorldPos);
        uiHelper.canvasGroup.Alpha = IsShown && pixel.Z > 0 ? 1 : 0;
        if (!IsShown)
            return;

        // Full size at the camera, 0.7 at 100 units and 0.4 from 200 on. Ping's opening pop scales
        // the whole marker, so the two do not overwrite each other.
        Icon.Scaled(Scalar.LerpClamped(1, minIconScale, DistanceToCamera(pingWorldPos) / iconScaleMaxRange));
        uiHelper.labels[0].Text = DistanceText(pingWorldPos);
        this.PlaceAtPixel(pixel);
    }

    /// <summary>
    /// A weapon whose asset is not found falls through to the later tests; on null, Ping uses the
    /// general sprite.
    /// </summary>
    static Sprite? PickupIcon(EntityHandle pickup)
    {
        var icons = UIIconManager.Instance;
        return Predicted is not { } f ? null
            : f.TryGet(pickup, out PickableWeapon weapon) && f.FindAsset(weapon.Weapon) is { } def ? icons.GetWeaponIcon(def.weaponID)
            : f.TryGet(pickup, out PickableAmmo ammo) ? icons.GetIcon($"{ammo.Type}_AMMO").icon
            : f.TryGet(pickup, out PickableArmor armor) ? icons.GetArmorIcon(armor.MaxArmor)
            : f.TryGet(pickup, out PickableInventoryItem item) ? icons.GetItemSprite(item.Type)
            : null;
    }
}

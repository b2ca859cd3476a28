using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Hud;

/// <summary>What every part of the HUD asks of the running match.</summary>
static class HudContext
{
    /// <summary>Nearer to the camera than this, a point has no sensible place on the screen.</summary>
    public const float NearestDepth = 0.3f;

    /// <summary>Above a character's feet: just over its head.</summary>
    public static readonly Vector3 OverHead = new(0, 1.9f, 0);

    public static Frame? Predicted => QuantumViewManager.Instance.GetQuantumPredictedFrame();

    public static PlayerHelper? Local => PlayerManager.Instance.localPlayer;

    /// <summary>The local player until it is fully eliminated, then whoever is spectated.</summary>
    public static PlayerHelper? Followed => PlayerManager.Instance.currentTargetPlayer;

    public static EntityHandle LocalEntity => Local?.entityRef ?? EntityHandle.None;

    /// <summary>Events may come before the local player is registered; nobody is local then.</summary>
    public static bool IsLocal(EntityHandle entity) => Local?.entityRef == entity;

    /// <summary>A turret's or a trap's deeds are its owner's.</summary>
    public static EntityHandle Responsible(Frame f, EntityHandle entity) =>
        f.TryGet(entity, out Deployable deployed) ? deployed.Owner : entity;

    public static RuntimePlayer? DataOf(EntityHandle entity) => PlayerManager.Instance.GetPlayerData(entity);

    /// <summary>Empty for whatever is no player, or is gone.</summary>
    public static string NameOf(EntityHandle entity) => DataOf(entity)?.PlayerName ?? "";

    public static Vector3? PositionOf(EntityHandle entity) => QuantumViewManager.Instance.GetInterpolatedPosition(entity);

    public static void Send(GameCommand command) => SimulationRunner.Default?.Game?.SendCommand(command);

    public static void Play(string menuSound) => SoundManager.Instance.PlayMenuSound(menuSound);

    /// <summary>Pixels, and the depth as z.</summary>
    public static Vector3 ToScreen(Vector3 point) => Camera.Main?.WorldToScreen(point) ?? Vector3.Zero;

    public static bool IsOnScreen(Vector3 projected) => projected.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(projected.XY);

    public static float DistanceToCamera(Vector3 point) => Vector3.Distance(point, Camera.Main?.Node.Position ?? point);

    /// <summary>In steps of five, "10m", and from the followed player: the camera hangs too far back to measure from.</summary>
    public static string DistanceText(Vector3 point) => $"{(int)(Vector2.Distance(point.XZ, (Followed?.Position ?? point).XZ) / 5) * 5}m";

    /// <summary>Puts a widget's pivot on a pixel, however its canvas is scaled.</summary>
    public static void PlaceAtPixel(this SceneObject widget, Vector3 pixel) => widget.Node.Position = pixel with { Z = 0 };

    public static void ShowHeadOf(this Image image, string? skinId) =>
        image.ShowCosmeticIcon(SkinManager.Instance.CharacterSkinManager.GetItem(skinId ?? "")?.HeadIcon);

    /// <summary>A player's head, in the skin colour that its body wears.</summary>
    public static void ShowHeadOf(this Image image, string? skinId, int skinColor) =>
        image.ShowCosmeticIcon(SkinManager.Instance.HeadIconOf(skinId, skinColor));

    public static void ShowCosmeticIcon(this Image image, string? address)
    {
        if (!string.IsNullOrEmpty(address))
            SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(address, sprite => image.Sprite = sprite);
    }
}

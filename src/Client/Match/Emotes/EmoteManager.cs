/*
 * Listens for emote events, loads the emote's icon and, once that arrives, animates a bubble in
 * front of the character. The bubble is placed from where the character stands at that moment and
 * does not follow it afterwards. Several action chains run on it side by side, and one of them
 * destroys it at the end.
 */
using Ringfall.Client.Match.Players;

namespace Ringfall.Client.Match.Emotes;

/// <summary>Pops a bubble up over whoever uses an emote, and lets it float away.</summary>
public sealed class EmoteManager : Component
{
    const float Ahead = 0.7f;
    const float StartHeight = 1.2f;
    const float HoverHeight = 2.4f;
    const float Drift = 6;

    public required Func<EmoteHelper> bubbleTemplate;
    public required ActionHandler _actionHandler;

    public void SpawnEmote(EntityHandle entity, string? emoteId)
    {
        if (PlayerManager.Instance.GetPlayer(entity) is { } player && SkinManager.Instance.EmotesManager.GetItem(emoteId) is { } emote)
            SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(
                emote.Icon, icon => Float(icon, player.playerVisualController.Node));
    }

    protected override void OnStart() => SimulationEvents.Subscribe<EventUseEmote>(this, e => SpawnEmote(e.Player, e.EmoteId));

    void Float(Sprite icon, Node character)
    {
        // The icon arrives through a callback, by which time this component may be gone.
        if (IsDestroyed)
            return;

        var foot = character.Position + character.Forward * Ahead;
        var top = foot + Vector3.Up * HoverHeight;
        var bubble = Scene.Add(bubbleTemplate().Scaled(0));
        bubble.SetIcon(icon);

        _actionHandler.MoveTo(bubble, foot + Vector3.Up * StartHeight, top, 0.2f, WORLD_POSITION, LINEAR);
        // Waits 0.8 seconds, drifts for 3 and shrinks for 0.5, so the bubble is destroyed after
        // about 4.3. The growth below takes 0.7 + 2 = 2.7 seconds and is over before the shrinking
        // starts at 3.8.
        _actionHandler.Delay(0.8f).MoveTo(bubble, top, top + Vector3.Up * Drift, 3, WORLD_POSITION, LINEAR)
            .ScaleTo(bubble, 1, 0, 0.5f, EASE_OUT)
            .Destroy(bubble);
        _actionHandler.ScaleTo(bubble, 0, 0.5f, 0.7f, QUINTIC_OUT).ScaleTo(bubble, 0.5f, 1, 2, LINEAR);
        _actionHandler.Animate(4, LINEAR, _ => bubble.Node.Rotation = Quaternion.LookRotation((Camera.Main?.Node.Position ?? top) - top));
    }
}

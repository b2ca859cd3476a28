/*
 * Shows one head on the map as an icon that glides towards a target and can pop up an emote
 * bubble. The map sets GlideTarget and calls Glide as it updates, so the icon moves no farther
 * than its caller allows. Init comes first, as it fills in the head and collapses the bubble.
 */
namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>One player's head on the drop-point map, with a bubble for emotes.</summary>
public sealed class MatchmakingMapIndicator : Component
{
    const float FadeInTime = 0.5f;
    const float BubbleGrowTime = 0.6f;
    const float BubbleShrinkTime = 0.4f;

    public required Image playerIcon;
    public required Node friendlyPlayerRoot;
    public required Label playerName;
    public required Node emoteRoot;
    public required Image emoteIcon;
    public float emoteTimer = 1.5f;

    readonly ActionHandler actionHandler = new();
    readonly FadeGroup fade = new();

    public Vector2 Position => this.Widget.AnchoredPosition;

    public Vector2 GlideTarget { get; set; }

    public void Init(string name, string? skinId, int skinColor = 0)
    {
        playerIcon.Sprite = HeadIcons.Of(skinId, skinColor);
        playerName.Text = name;
        emoteRoot.LocalScale = Vector3.Zero;
        SetFriendly(false);
        actionHandler.FadeTo(fade, 0, 1, FadeInTime, LINEAR);
    }

    public void SetFriendly(bool isFriendly) => friendlyPlayerRoot.Active = isFriendly;

    public void Glide(float distance) => this.Widget.AnchoredPosition = Vector2.MoveTowards(Position, GlideTarget, distance);

    public void PlayEmote(EmoteCosmeticData emote)
    {
        // Dropping the bubble's unfinished actions lets a new emote replace one still showing;
        // otherwise two chains would scale the same node.
        actionHandler.ClearActions(emoteRoot);
        Node.MoveToLast();
        emoteIcon.Sprite = Sprite.Load(emote.Icon);
        // By default 0.6 s to grow, 1.5 s held and 0.4 s to shrink, 2.5 s in all.
        actionHandler.ScaleTo(emoteRoot, 0, 1, BubbleGrowTime, SPRING_OUT)
            .Delay(emoteTimer)
            .ScaleTo(emoteRoot, 1, 0, BubbleShrinkTime, QUINTIC_OUT);
        emoteRoot.LocalScale = Vector3.Zero;
    }

    protected override void OnAttach() => Node.With(actionHandler, fade);
}

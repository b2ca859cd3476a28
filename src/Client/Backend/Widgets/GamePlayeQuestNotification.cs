/*
 * Listens for completed quests while it is enabled, and plays one timed sequence on the banner for
 * each. The quest's description is written first, so the text is in place before the banner moves.
 */
namespace Ringfall.Client.Backend.Widgets;

/// <summary>The banner that slides in when a quest is finished during play.</summary>
public sealed class GamePlayeQuestNotification : Component
{
    const float SlideSeconds = 0.5f;
    const float ShowSeconds = 2;

    static readonly Vector2 OffScreen = new(-800, 0);

    public required Widget banner;
    public required Label ContentText;

    readonly ActionHandler actions = new();

    public void SetData(string questId) => ContentText.Text = QuestHelper.Instance.GetQuestDescription(questId);

    public void ShowNotification(string questId)
    {
        SetData(questId);
        // Takes 3 seconds in all: 0.5 sliding in from the left, 2 at rest and 0.5 sliding out.
        actions.Enable(banner)
            .MoveTo(banner, OffScreen, Vector2.Zero, SlideSeconds, SPRING_OUT)
            .Delay(ShowSeconds)
            .MoveTo(banner, Vector2.Zero, OffScreen, SlideSeconds, SINE_OUT)
            .Disable(banner);
    }

    protected override void OnAttach() => Node.Add(actions);

    protected override void OnEnable()
    {
        // Hidden until the sequence enables it, so that it does not show at rest before a quest is
        // done.
        banner.Active = false;
        QuestHelper.OnQuestCompleted += ShowNotification;
    }

    protected override void OnDisable() => QuestHelper.OnQuestCompleted -= ShowNotification;
}

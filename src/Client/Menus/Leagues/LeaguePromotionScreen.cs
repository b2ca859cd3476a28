/*
 * Presents a league by name and icon and sets the stage behind it. Init fills it, OnOpen plays the
 * entrance and the sound and swaps the character for the reward backdrop, and OnClose returns the
 * stage to the match rewards. None of them turns the screen's own node on or off; that is left to
 * its owner.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Leagues;

/// <summary>Celebrates a new league, in front of the stage's reward backdrop.</summary>
public sealed class LeaguePromotionScreen : Component
{
    public required Label leagueName;
    public required Image icon;

    readonly ActionHandler actionHandler = new();

    public void Init(LeagueData league)
    {
        leagueName.Localized(league.name);
        SkinManager.Instance.CosmeticsIconLoader.LoadCosmeticIconAsync(league.icon, sprite => icon.Sprite = sprite);
    }

    public void OnOpen()
    {
        actionHandler.ClearActions();
        // Scaled to 0 at once, so the icon grows from nothing.
        actionHandler.ScaleTo(icon.Scaled(0), 1, 0.6f, BOUNCE_OUT);
        BackgroundRenderingController.Current?.HideCharacter();
        BackgroundRenderingController.Current?.ShowRewardBackground(true);
        SoundManager.Instance.PlayMenuSound(MenuSounds.Promoted);
    }

    public void OnClose()
    {
        BackgroundRenderingController.Current?.OnStateChanged(MenuStates.MatchRewards);
        BackgroundRenderingController.Current?.ShowRewardBackground(false);
    }

    protected override void OnAttach() => Node.Add(actionHandler);
}

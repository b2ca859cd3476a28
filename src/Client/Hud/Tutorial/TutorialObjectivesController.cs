/*
 * Shows the tutorial adviser's card and changes its text as the tutorial moves on. OnStart fills
 * in the adviser, subscribes to step changes and the checkpoint, and shows the landing message.
 * From then on OnStep and the checkpoint handler drive the card, either through ShowMessage or,
 * where something was just achieved, through Praise, which follows one message with another. Pop
 * animations and pending messages share actionHandler, so a new message drops whatever was still
 * queued.
 */
using Ringfall.Client.Match.World;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>The adviser's card, with a word for each step of the tutorial.</summary>
public sealed class TutorialObjectivesController : HudComponent
{
    const float reactionMessageDuration = 2;

    /// <summary>How long the last advice stays, once the tutorial is over.</summary>
    const float FarewellTime = 6;

    public required TutorialLocalConfig tutorialConfig;
    public required Node messageRoot;
    public required Label title;
    public required Label message;
    public required Image icon;

    public void Init()
    {
        messageRoot.Active = true;
        ShowMessage(tutorialConfig.LandingMessageLocalizationKey);
    }

    public void ShowMessage(string term)
    {
        // Drops a follow-up still waiting from ShowMessageDelayed as well as a running pop, so
        // stale advice can't replace this message.
        actionHandler.ClearActions();
        message.Localized(term);
        HudContext.Play(MenuSounds.TutorialMessage);
        actionHandler.ScaleTo(messageRoot, 1, 1.2f, 0.15f, LINEAR).ScaleTo(messageRoot, 1.2f, 1, 0.225f, LINEAR);
    }

    /// <summary>Any message in between cancels this one.</summary>
    public void ShowMessageDelayed(string term, float delay) => actionHandler.Delay(delay).Call(() => ShowMessage(term));

    protected override void OnStart()
    {
        title.Text = tutorialConfig.GameplayAdviserName;
        icon.ShowHeadOf(tutorialConfig.GameplayAdviserSkinID);
        Listen<EventTutorialStateChanged>(e => OnStep(e.ToState));
        Scene.Find<TutorialCheckpoint>()?.CheckpointReached +=
            () => Praise(tutorialConfig.JumpCompleteMessageLocalizationKey, then: tutorialConfig.WeaponBoxMessageLocalizationKey);
        Init();
    }

    void OnStep(TutorialStep step)
    {
        switch (step)
        {
            case TutorialStep.DestroyWeaponBox:
                // This step opens with the jump; the weapon box advice comes from the checkpoint
                // handler.
                ShowMessage(tutorialConfig.JumpMessageLocalizationKey);
                break;
            case TutorialStep.PickUpWeapon:
                Praise(tutorialConfig.WeaponBoxCompleteMessageLocalizationKey, then: tutorialConfig.WeaponPickupMessageLocalizationKey);
                break;
            case TutorialStep.DestroyXpBox:
                ShowMessage(tutorialConfig.XpBoxMessageLocalizationKey);
                break;
            case TutorialStep.CollectXp:
                ShowMessage(tutorialConfig.CollectXpMessageLocalizationKey);
                break;
            case TutorialStep.LevelUp:
                ShowMessage(tutorialConfig.LevelUpMessageLocalizationKey);
                break;
            case TutorialStep.KillEnemies:
                Praise(tutorialConfig.LevelUpCompleteMessageLocalizationKey, then: KillEnemiesMessage);
                break;
            case TutorialStep.End:
                // Runs on the clock, so ClearActions in ShowMessage doesn't cancel it.
                Clock.After(FarewellTime, () => messageRoot.Active = false);
                break;
        }
    }

    static bool IsOnPracticeIsland => TutorialGameManager.Current is { IsSimulationRunning: true };

    /// <summary>
    /// Read as the step begins, not when the delayed message appears two seconds later.
    /// </summary>
    string KillEnemiesMessage => IsOnPracticeIsland
        ? tutorialConfig.PracticeKillEnemiesMessageLocalizationKey
        : tutorialConfig.KillEnemiesMessageLocalizationKey;

    void Praise(string term, string then)
    {
        // Has to come first, since ShowMessage clears the queue that the delayed message joins.
        ShowMessage(term);
        ShowMessageDelayed(then, reactionMessageDuration);
    }
}

using Ringfall.Client.Hud.LevelUp;

namespace Ringfall.Client.Hud;

public sealed partial class PlayerUIController
{
    /// <summary>Shown while upgrades wait and their choice is put away.</summary>
    public required LevelUpReminder levelUpReminder;

    int pendingUpgrades;

    /// <summary>How many upgrades waited when the player put the choice away; only a further one brings it back unasked.</summary>
    int putAwayWith;

    void ListenToLevelUp()
    {
        levelUpPopup.LevelUpPutAway += () => putAwayWith = pendingUpgrades;
        levelUpReminder.Reopened += () => putAwayWith = 0;
    }

    void UpdateLevelUp(int pending)
    {
        pendingUpgrades = pending;
        putAwayWith = Math.Min(putAwayWith, pending);
        var choosable = pending >= 1 && !_isGameOver && !initSpectate;
        if (choosable && !levelUpPopup.Node.Active && pending > putAwayWith)
            OfferLevelUp();

        if (choosable && !levelUpPopup.Node.Active)
            levelUpReminder.Show(pending);
        else
            levelUpReminder.Hide();
    }

    void OfferLevelUp()
    {
        levelUpPopup.Node.Active = true;
        levelUpPopup.Init();
    }
}

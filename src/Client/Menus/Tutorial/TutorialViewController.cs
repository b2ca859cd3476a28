/*
 * Walks the player through a list of dialogue lines and then opens matchmaking. OnMenuOpened picks
 * the speaker and lines and fills the bubble; each tap then reaches NextTutorialStep, which shows
 * the next line or, at the last one, calls OnTutorialEnd. These methods share the step index and
 * the ended flag, so opening resets both before SetupTutorial reads the index.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Tutorial;

/// <summary>The guide's welcome: a line for each tap, and then the first match.</summary>
public sealed class TutorialViewController : Component
{
    const TutorialState state = TutorialState.FIRST_MATCH;

    public required TutorialLocalConfig localConfig;
    public required Button tapArea;
    public required TutorialSpeechBubble speechBubble;

    IReadOnlyList<string> _tutorialSteps = [];
    int _currentStepIndex;
    bool _tutorialEnded;

    /// <summary>Raised with "OPEN", then "TEXT" and each line's index, then "END".</summary>
    public static event Action<TutorialState, string>? OnTutorialEvent;

    public void OnMenuOpened()
    {
        _currentStepIndex = 0;
        _tutorialEnded = false;

        var config = SharedTitleData.GetTutorialConfig() ?? new TutorialConfig();
        var (name, skin, lines) = localConfig.OverrideDialogue
            ? (localConfig.DialogueCharacterName, localConfig.DialogueCharacterSkinID, localConfig.DialogueLines)
            : (config.CharacterName, config.CharacterSkinID, config.TutorialSteps1);
        var hasPractised = SaveManager.Instance.GetBool(TutorialLocalConfig.TutorialCompleteKey, false);

        Log.Error("tutorial view open");
        // The override replaces only the first list: a player who has practised gets
        // TutorialSteps2 from the title data, though still with the overriding name and skin.
        SetupTutorial(name, skin, hasPractised ? config.TutorialSteps2 : lines);
        OnTutorialEvent?.Invoke(state, "OPEN");
    }

    public void SetupTutorial(string characterName, string characterSkinID, IReadOnlyList<string> tutorialSteps)
    {
        _tutorialSteps = tutorialSteps;

        // Filled before the screen is first drawn: a bubble that slides in empty and fills a frame later looks broken.
        var skins = SkinManager.Instance;
        var icon = skins.CosmeticsIconLoader.LoadCosmeticIcon(skins.CharacterSkinManager.GetItem(characterSkinID)?.Icon ?? characterSkinID);
        // An empty list shows an empty line here, and the first tap then ends the dialogue, since
        // 0 >= -1.
        speechBubble.Init(characterName, icon, _tutorialSteps.ElementAtOrDefault(_currentStepIndex) ?? "");
    }

    public void OnContinue() => NextTutorialStep();

    public void NextTutorialStep()
    {
        // With three lines, two taps raise TEXT1 and TEXT2 and the third ends the dialogue. The
        // opening line raises no TEXT event of its own.
        if (_currentStepIndex >= _tutorialSteps.Count - 1)
        {
            OnTutorialEnd();
            return;
        }

        _currentStepIndex++;
        OnTutorialEvent?.Invoke(state, "TEXT" + _currentStepIndex);
        speechBubble.Continue(_tutorialSteps[_currentStepIndex]);
    }

    public void OnTutorialEnd()
    {
        // A further tap at the last line lands here again, and must not raise END or change the
        // menu twice.
        if (_tutorialEnded)
            return;

        _tutorialEnded = true;
        OnTutorialEvent?.Invoke(state, "END");
        BackgroundRenderingController.Current?.BackToMenu();
        MenuStateManager.Instance.OpenState(MenuStates.Matchmaking);
    }

    protected override void OnWake() => tapArea.Clicked += OnContinue;
}

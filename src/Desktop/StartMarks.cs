using Ringfall.Client.Menus;
using Ringfall.Client.Menus.Tutorial;
using Ringfall.Engine.Canvas;
using Ringfall.Engine.Canvas.Controls;
using Ringfall.Engine.Canvas.Pointing;
using Ringfall.Engine.Host;
using Ringfall.Engine.Scenes;

namespace Ringfall.Desktop;

/// <summary>
/// For timing a start from outside: prints a line when the first frame has been drawn, and another when a player can act (the play
/// screen answers a click on its battle button, or the guide shows its first line), and then ends the game.
/// </summary>
sealed class StartMarks
{
    public const string FirstFrame = "first-frame";
    public const string Playable = "playable";
    public const string GuideSpeaks = "guide";

    const string BattleButton = "PLAY_BATTLE";

    bool hasDrawn;
    bool isDone;

    public void OnFramePresented()
    {
        if (!hasDrawn)
        {
            hasDrawn = true;
            Print(FirstFrame);
        }

        if (isDone || ReachedMark() is not { } mark)
            return;

        isDone = true;
        Print(mark);
        MainThread.Post(Application.Quit);
    }

    static string? ReachedMark()
    {
        if (MenuStateManager.Current is not { opening: false } menu || PopupManager.Current?.AnyPopupActive() == true)
            return null;

        return menu.GetCurrentState() switch
        {
            MenuStates.Play when Scene.FindAll<Button>().Any(IsBattleButtonReachable) => Playable,
            MenuStates.Tutorial when Scene.FindAll<TutorialSpeechBubble>().Any(bubble => bubble.mainText is { IsRunning: true, Text.Length: > 0 }) =>
                GuideSpeaks,
            _ => null,
        };
    }

    static bool IsBattleButtonReachable(Button button) =>
        button.Node.Name == BattleButton && button.IsUsable && HitTest.Reaches(button.Widget);

    static void Print(string mark)
    {
        Console.Out.WriteLine(mark);
        Console.Out.Flush();
    }
}

namespace Ringfall.Client.Hud.Tutorial;

/// <summary>The practice island's pause menu. The island stands still for as long as the menu is open, however it was closed.</summary>
public sealed class PracticePause : Component
{
    /// <summary>Starts hidden; its own close button, and Escape, hide it again.</summary>
    public required Node menu;

    public void Pause() => menu.Active = true;

    public void Resume() => menu.Active = false;

    public void Leave()
    {
        Resume();
        TutorialGameManager.Instance.LeaveIsland();
    }

    protected override void OnLateUpdate() => TutorialGameManager.Current?.IsPaused = menu.Active;

    protected override void OnDestroy() => TutorialGameManager.Current?.IsPaused = false;
}

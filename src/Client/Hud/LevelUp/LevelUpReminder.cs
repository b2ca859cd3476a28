namespace Ringfall.Client.Hud.LevelUp;

/// <summary>Says that upgrades wait to be chosen while their choice is put away, and brings it back when pressed.</summary>
public sealed class LevelUpReminder : Component
{
    public required Label count;

    /// <summary>Raised when the player asks for the choice again.</summary>
    public event Action? Reopened;

    int shown;

    public void Show(int waiting)
    {
        if (Node.Active && shown == waiting)
            return;

        shown = waiting;
        count.Text = $"{waiting}";
        Node.Active = true;
    }

    public void Hide()
    {
        if (Node.Active)
            Node.Active = false;
    }

    /// <summary>Bound to the reminder's button.</summary>
    public void Reopen() => Reopened?.Invoke();
}

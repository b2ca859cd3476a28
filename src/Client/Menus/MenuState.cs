namespace Ringfall.Client.Menus;

/// <summary>One full screen of the menu, on the root of its template.</summary>
public sealed class MenuState : Component
{
    public required string state;

    /// <summary>Where going back leads. If empty, it leads to the screen visited before.</summary>
    public string parentState = "";

    /// <summary>Higher draws on top.</summary>
    public int ordering;
    public bool blockBack;
    public bool includeInHierarchy = true;
    public Action? OnMenuOpen;
    public Action? OnMenuClose;

    /// <summary>Whether the screen's controls answer. They do not while it slides.</summary>
    public bool Interactable
    {
        get => Group.Interactable;
        set => Group.Interactable = value;
    }

    FadeGroup Group => Get<FadeGroup>() ?? Node.Add(new FadeGroup());
}

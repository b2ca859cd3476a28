namespace Ringfall.Engine.Canvas.Controls;

/// <summary>Something that the player works. The pointer hits its whole rectangle, with or without a graphic.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Live and interactable, and under no group that says otherwise.</summary>
    public bool IsUsable
    {
        get
        {
            for (var above = Node; above is not null; above = above.Parent)
            {
                if (above.Get<FadeGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return IsRunning && Interactable;
        }
    }
}

namespace Ringfall.Content.Kit;

/// <summary>A button in the kit's dress: it lightens under the mouse, sinks when pressed, and greys when it cannot be used.</summary>
public sealed class KitButton : AnimatedButton
{
    const float SinkDepth = 6;

    public required RaisedPlate Plate { get; init; }

    /// <summary>Lays out whatever is written on the button.</summary>
    public required Widget Face { get; init; }

    /// <summary>The first text on its face.</summary>
    public Label Label => Face.GetInChildren<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{this} has no text.");

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Dress();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Dress();
    }

    void Dress()
    {
        Plate.IsGreyed = !Interactable || !Enabled;
        Plate.IsLit = IsHovered && !IsPressed && IsUsable;
        if (Plate.IsSunk == IsPressed)
            return;

        Plate.IsSunk = IsPressed;
        Plate.HasShadow = !IsPressed;
        Face.AnchoredPosition += new Vector2(0, IsPressed ? -SinkDepth : SinkDepth);
    }
}

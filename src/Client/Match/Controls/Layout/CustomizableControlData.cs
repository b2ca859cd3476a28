namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>Where a control sits in its area, how large it is and how solid.</summary>
public sealed record CustomizableControlData(Vector3 Position, Vector3 Scale, float Opacity)
{
    public static CustomizableControlData Of(Widget control) =>
        new(control.AnchoredPosition.XY0, control.LocalScale, control.Require<FadeGroup>().Alpha);

    /// <summary>None if nothing, or nothing readable, is stored under the key.</summary>
    public static CustomizableControlData? Load(string key) =>
        CustomizableControlDataSerializer.Deserialize(SaveManager.Instance.GetString(key, ""));

    public void ApplyTo(Widget control) =>
        (control.AnchoredPosition, control.LocalScale, control.Require<FadeGroup>().Alpha) = (Position.XY, Scale, Opacity);

    /// <summary>The same distance from the other side of the control's area.</summary>
    public CustomizableControlData MirroredFor(Widget control)
    {
        var areaWidth = control.Parent?.Widget.Width ?? 0;
        return this with { Position = Position with { X = (control.AnchorMax.X == 0 ? areaWidth : -areaWidth) - Position.X } };
    }
}

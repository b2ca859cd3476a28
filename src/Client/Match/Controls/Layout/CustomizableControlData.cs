namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>Where a control sits in its area, how large it is and how solid.</summary>
public sealed record CustomizableControlData(Vector3 Position, Vector3 Scale, float Opacity)
{
    public static CustomizableControlData Of(Widget control) =>
        new(control.AnchoredPosition.XY0, control.LocalScale, control.Require<FadeGroup>().Alpha);

    /// <summary>None if nothing, or nothing readable, is stored under the key.</summary>
    public static CustomizableControlData? Load(string key) =>
        CustomizableControlDataSerializer.Deserialize(SaveManager.Instance.GetString(key, ""));

    /// <summary>The saved layout as it stands for the hand in use: one made for the other hand is mirrored.</summary>
    public static CustomizableControlData? LoadFor(string key, Widget control, bool isLeftHanded)
    {
        if (Load(key) is not { } saved)
            return null;

        var madeLeftHanded = SaveManager.Instance.GetBool(ControlLayoutKeys.MadeLeftHanded, isLeftHanded);
        return madeLeftHanded == isLeftHanded ? saved : saved.MirroredFor(control);
    }

    public static void Save(string key, Widget control, bool isLeftHanded)
    {
        SaveManager.Instance.SetString(key, CustomizableControlDataSerializer.Serialize(Of(control)));
        SaveManager.Instance.SetBool(ControlLayoutKeys.MadeLeftHanded, isLeftHanded);
    }

    public void ApplyTo(Widget control) =>
        (control.AnchoredPosition, control.LocalScale, control.Require<FadeGroup>().Alpha) = (Position.XY, Scale, Opacity);

    /// <summary>The same distance from the other side of the control's area.</summary>
    public CustomizableControlData MirroredFor(Widget control)
    {
        var areaWidth = control.Parent?.Widget.Width ?? 0;
        return this with { Position = Position with { X = (control.AnchorMax.X == 0 ? areaWidth : -areaWidth) - Position.X } };
    }
}

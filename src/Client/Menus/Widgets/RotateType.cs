namespace Ringfall.Client.Menus.Widgets;

/// <summary>How a <see cref="RotateController"/> moves.</summary>
public enum RotateType
{
    LOOP = 0,
    SINE = 1,
}

/*
 * Shows one colour of SkinManager's palette and reports its index to the callback given to Init. A
 * click does not move the selection mark by itself: SkinColorPicker answers it by calling
 * SetSelected on its swatches.
 */
namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>One swatch of skin colour.</summary>
public sealed class SkinColorButton : Component
{
    public required Node selection;
    public required Graphic background;

    Action<int>? _buttonAction;

    public int ColorIndex { get; private set; }

    public void Init(int colorIndex, bool isSelected, Action<int> onButtonAction)
    {
        (ColorIndex, _buttonAction) = (colorIndex, onButtonAction);
        background.Color = SkinManager.Instance.GetSkinColor(colorIndex);
        SetSelected(isSelected);
    }

    public void OnButton() => _buttonAction?.Invoke(ColorIndex);

    public void SetSelected(bool isSelected) => selection.Active = isSelected;
}

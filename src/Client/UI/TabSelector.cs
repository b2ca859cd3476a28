/*
 * Recolours every tab on each selection and then tells the listeners, whether the call came
 * through OnSelectOption or straight to SetSelectedVisuals.
 */
namespace Ringfall.Client.UI;

/// <summary>A bar of tabs, of which one is lit.</summary>
public sealed class TabSelector : Component
{
    public required IReadOnlyList<TabOption> options;
    public required Color selectedColor;
    public required Color unselectedColor;
    public required Color selectedTextColor;
    public required Color unselectedTextColor;

    public event Action<string>? OnSelected;

    public void OnSelectOption(string option) => SetSelectedVisuals(option);

    /// <summary>Lights the tab, and then raises <see cref="OnSelected"/>.</summary>
    public void SetSelectedVisuals(string option)
    {
        // An option that matches no tab's ID leaves them all unlit, and the event is still raised
        // with it.
        foreach (var (id, term, icon, tab) in options)
        {
            var isSelected = id == option;
            tab.graphics[0].Color = isSelected ? selectedColor : unselectedColor;
            tab.labels[0].Localized(term).Color = isSelected ? selectedTextColor : unselectedTextColor;
            tab.images[0].Sprite = icon;
            // An icon shows only on the lit tab, and only if that tab has one.
            tab.images[0].Node.Active = isSelected && icon is not null;
        }

        OnSelected?.Invoke(option);
    }
}

/*
 * Swaps the icon's sprite and tints icon and text alike by whether the objective is done;
 * attaching resets the line to the active look, so completion has to be set after that.
 */
namespace Ringfall.Client.Hud.Tutorial;

/// <summary>One line of a list of things to do.</summary>
public sealed class TutorialObjectiveItem : Component
{
    public required Image icon;
    public required Label text;
    public required Sprite activeObjectiveIcon;
    public required Sprite completeObjectiveIcon;
    public required Color activeObjectiveColor;
    public required Color completeObjectiveColor;

    public void SetComplete(bool done)
    {
        icon.Sprite = done ? completeObjectiveIcon : activeObjectiveIcon;
        icon.Color = text.Color = done ? completeObjectiveColor : activeObjectiveColor;
    }

    protected override void OnAttach() => SetComplete(false);
}

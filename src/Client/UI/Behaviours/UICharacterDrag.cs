namespace Ringfall.Client.UI.Behaviours;

/// <summary>Passes drags on its part of the screen on to the stage behind the menu.</summary>
public sealed class UICharacterDrag : Component, IDragHandler
{
    /// <summary>Drags are measured as on a screen this high, so that they turn the model alike on any.</summary>
    const float ReferenceHeight = 720;

    ICharacterDragTarget? stage;

    public static float TurnOf(Pointer pointer) => pointer.Delta.X / Screen.Height * ReferenceHeight;

    public void OnDragStart(Pointer pointer)
    {
        stage = Scene.Find<ICharacterDragTarget>();
        stage?.OnCharacterDragStart();
    }

    public void OnDrag(Pointer pointer) => stage?.OnCharacterDrag(TurnOf(pointer));

    public void OnDragEnd(Pointer pointer) => stage?.OnCharacterDragEnd();
}

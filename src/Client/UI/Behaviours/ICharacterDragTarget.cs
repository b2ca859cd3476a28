namespace Ringfall.Client.UI.Behaviours;

/// <summary>A stage whose model can be spun by dragging.</summary>
public interface ICharacterDragTarget
{
    void OnCharacterDragStart();

    void OnCharacterDrag(float horizontalDelta);

    void OnCharacterDragEnd();
}

/*
 * The reader and the writer choose the position by the same rules, so a value read in one space
 * can be written back in it.
 */
namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Reads and writes a node's position in the space that a tween names.</summary>
static class PositionSpaces
{
    public static Vector3 GetPosition(this Node node, TransformType space) => space switch
    {
        WORLD_POSITION => node.Position,
        RECT_TRANSFORM when node is Widget widget => widget.AnchoredPosition.XY0,
        _ => node.LocalPosition,
    };

    /// <summary>
    /// A widget's anchored position takes only X and Y; the other branches write Z as well.
    /// </summary>
    public static void SetPosition(this Node node, TransformType space, Vector3 position)
    {
        if (space == WORLD_POSITION)
            node.Position = position;
        else if (space == RECT_TRANSFORM && node is Widget widget)
            widget.AnchoredPosition = position.XY;
        else
            node.LocalPosition = position;
    }
}

/*
 * Copies position and rotation from the blocks under propsRoot to this node's children, the first
 * child taking the first block's place and so on. The blocks come from the tag search or straight
 * from propsRoot's direct children.
 */
using Ringfall.Client.Telemetry.Tools.Mockups.Tags;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Puts its children, the finished props, where the mockup's blocks stand, pairing them in order.</summary>
public sealed class MockupPropReplacementTool : MockupTool
{
    public Node? propsRoot;

    List<Node> Originals => Tagged<MockUpOriginalPropTag>(propsRoot);

    public void OriginalPropCount() => Log.Info("original prop count == " + Originals.Count);

    public void TaggedPositionReplacements() => PlaceAt(Originals);

    public void RawListPlacement() => PlaceAt(propsRoot?.Children ?? []);

    void PlaceAt(IEnumerable<Node> originals)
    {
        // Zip stops at the shorter list: with five props and three blocks, the last two props stay
        // where they are.
        foreach (var (prop, original) in Children.Zip(originals))
            (prop.Position, prop.Rotation) = (original.Position, original.Rotation);
    }
}

/*
 * Works on two sets of trees: the tagged originals below ogLevelTransform and the direct children
 * of replacementTreesTransformParent. Replacements are first put in place and can then be turned
 * and sunk; placing them again undoes the sinking but not the turning. If either root is unset,
 * its set is empty and the commands do nothing to it.
 */
using Ringfall.Client.Telemetry.Tools.Mockups.Tags;

namespace Ringfall.Client.Telemetry.Tools.Mockups;

/// <summary>Puts finished trees where the mockup's stand, and varies them.</summary>
public sealed class MockupTreePlacementUtility : MockupTool
{
    public Node? ogLevelTransform;
    public Node? replacementTreesTransformParent;
    public bool ogTreesActiveStateToggle = true;
    public float maxTreeHeightRandom = 1;

    List<Node> Originals => Tagged<MockupTreeTag>(ogLevelTransform);

    IReadOnlyList<Node> Replacements => replacementTreesTransformParent?.Children ?? [];

    public void ToggleOriginalTreesActiveState()
    {
        // One flag decides for the whole set, so trees that were switched individually fall back
        // into step.
        ogTreesActiveStateToggle = !ogTreesActiveStateToggle;
        foreach (var tree in Originals)
            tree.Active = ogTreesActiveStateToggle;
    }

    public void OriginalTreeCount() => Log.Info("og tree count == " + Originals.Count);

    public void PositionReplacementTrees()
    {
        // Pairs go by order and end with the shorter list, so surplus replacements stay put.
        // Rotation is not copied.
        foreach (var (tree, original) in Replacements.Zip(Originals))
            tree.Position = original.Position;
    }

    public void RandomizeReplacementTreesRotation()
    {
        foreach (var tree in Replacements)
            tree.Rotation = Quaternion.Euler(0, Dice.Range(0, 360), 0);
    }

    /// <summary>Trees only sink, since a raised one would float. About half of them stay as they are.</summary>
    public void RandomizeReplacementTreesHeight()
    {
        // The offset adds to the current height, so repeated runs can sink a tree further. With a
        // maximum of 1, a roll of 0.6 becomes 0 and one of -0.3 lowers the tree by 0.3.
        foreach (var tree in Replacements)
            tree.Position += Vector3.Up * MathF.Min(0, Dice.Range(-maxTreeHeightRandom, maxTreeHeightRandom));
    }
}

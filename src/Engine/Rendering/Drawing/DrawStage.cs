namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>The parts of a camera's picture, in the order in which they are drawn.</summary>
enum DrawStage
{
    Solids,

    /// <summary>After the solids, so that the pixels they cover are never shaded.</summary>
    Ground,

    /// <summary>Before the figures, which would otherwise count as covering themselves.</summary>
    Covered,

    /// <summary>Solids with a silhouette. It leaves no depth, so nothing solid may follow.</summary>
    Figures,

    Blended,
}

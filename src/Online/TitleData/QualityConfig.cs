namespace Ringfall.Online.TitleData;

/// <summary>The graphics modes on offer. The first is the fallback.</summary>
public sealed class QualityConfig
{
    public int DefaultResolution { get; init; }
    public int DefaultMinHeight { get; init; }
    public bool DefaultShadows { get; init; }
    public int DefaultShadowResolution { get; init; }
    public List<QualityModeDefinition> QualityModes { get; init; } = [];
}

/*
 * Carries one mode's settings as values fixed once the object is built. A setting left out reads
 * as zero, false or an empty string, and nothing here tells that apart from the same value given
 * on purpose.
 */
namespace Ringfall.Online.TitleData;

/// <summary>One graphics mode.</summary>
public sealed class QualityModeDefinition
{
    public string Mode { get; init; } = "";

    /// <summary>The render size in percent of the native size.</summary>
    public int Resolution { get; init; }

    public int MinHeight { get; init; }
    public int TargetFPS { get; init; }
    public float LODBias { get; init; }
    public int MaxLOD { get; init; }
    public bool ShadowsEnabled { get; init; }
    public int ShadowQuality { get; init; }
    public int DrawDistance { get; init; }
    public float CharDistance { get; init; }
    public float PickupDistance { get; init; }
    public float PickupFXDistance { get; init; }
    public float PropSmallDistance { get; init; }
    public int ShadowDistance { get; init; }
    public int BoneQuality { get; init; }
}

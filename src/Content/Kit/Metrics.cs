namespace Ringfall.Content.Kit;

/// <summary>The interface's measures, in units of a 1920 by 1080 canvas.</summary>
public static class Metrics
{
    /// <summary>From the edge of the screen, or of a panel.</summary>
    public const float Margin = 32;
    public const float Gap = 24;
    public const float SmallGap = 12;
    public const float TinyGap = 6;

    public const float Outline = 4;
    public const float LitEdge = 5;
    public const float Lip = 8;
    public const float LargestCut = 36;

    public const float SmallButtonHeight = 60;
    public const float ButtonHeight = 84;
    public const float HeaderHeight = 140;

    public const float SmallIcon = 36;
    public const float MediumIcon = 56;
    public const float LargeIcon = 96;
    public const float HugeIcon = 200;
}

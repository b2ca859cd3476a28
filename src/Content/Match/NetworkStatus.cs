/*
 * Lays out the connection display and hands its changing parts to one NetworkStatusController on
 * the same row. The warning plate starts inactive, while the latency plate shows from the start.
 */
using Ringfall.Client.Match.Network;
using SkiaSharp;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match;

/// <summary>Three signal bars and the latency, with a warning beside them when input keeps arriving late.</summary>
public static class NetworkStatus
{
    static readonly Sprite Bars = Sprite.Painted(24, 18, canvas =>
    {
        using var paint = Color.White.ToFill();
        // The three bars share a baseline: their tops lie at 12, 6 and 0 and their heights are 6,
        // 12 and 18, so each ends at 18, the sprite's bottom edge.
        for (var bar = 0; bar < 3; bar++)
            canvas.DrawRoundRect(SKRect.Create(bar * 8 + 1, 12 - bar * 6, 6, 6 + bar * 6), 1.5f, 1.5f, paint);
    });

    public static Widget Build()
    {
        var fill = Picture(Bars).Fill();
        var ping = Caption();
        var warningText = Caption(NetworkStatusController.UnstableTerm).Tinted(Palette.White);
        var warning = Plated(Palette.Coral, Icon("warning", 22), warningText).Inactive();
        // The muted bars lie beneath the fill, which is the same sprite, so the two match exactly.
        var latency = Plated(Tones.Glass, Picture(Bars).Tinted(Tones.Muted).With(fill), ping);
        return Row(warning, latency).Gap(Metrics.TinyGap).Untouchable().With(
            new NetworkStatusController
            {
                pingText = ping,
                progressFill = fill,
                inputReplacementWarningRoot = warning,
                inputReplacementWarningText = warningText,
                pingValueColors = [new(80, Tones.Good), new(150, Palette.Sun), new(int.MaxValue, Palette.Coral)],
            });
    }

    static Widget Plated(Color color, params IEnumerable<SceneObject?> parts) =>
        Row(parts).Gap(Metrics.TinyGap).Padded(Metrics.SmallGap, Metrics.TinyGap).Over(Flat(color));
}

namespace Ringfall.Engine.Maths;

/// <summary>A value over time, drawn through keys with slopes. It holds its end values outside them.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>A point of the curve, with its slope on the way in and on the way out. Keys are given in order of time.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((p, i) => new Key(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) => new([.. points.Select(p => new Key(p.Time, p.Value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Blend(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    static float Blend(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return Scalar.SmoothStep(from.Value, to.Value, t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}

using Ringfall.Sim.Maps;
using Ringfall.Sim.Maps.Descriptions;

namespace Ringfall.Content.World;

/// <summary>What decides the ground's colour at one point. Between points every reading is taken to change evenly.</summary>
/// <param name="Readings">
/// The distance to each kind of <see cref="Ground"/>, then <see cref="Inland"/>, <see cref="Verge"/> and <see cref="Tone"/>.
/// </param>
sealed record GroundSurvey(Vector3 Position, float[] Readings)
{
    static readonly int Grounds = Enum.GetValues<Ground>().Length;

    /// <summary>The distance to the waterline.</summary>
    public static readonly int Inland = Grounds;

    /// <summary>How far the point lies within the grass.</summary>
    public static readonly int Verge = Grounds + 1;

    /// <summary>From dark grass to light. It rises with the land, so that hills show as contours.</summary>
    public static readonly int Tone = Grounds + 2;

    /// <summary>The beach ends in a low bank of earth between these distances inland.</summary>
    public const float BankFoot = 4.2f, BankTop = 4.7f;

    const int FarEnough = 3;

    public static GroundSurvey At(MapLayout map, Vector2 point)
    {
        var exact = point.ToFixed();
        var height = map.Terrain.HeightAt(exact).ToFloat();
        var readings = new float[Tone + 1];
        Array.Fill(readings, FarEnough);

        // Nothing on the island is drawn with a ruler.
        var wobble = Noise(point * 0.9f) * 0.22f;
        foreach (var ground in map.Grounds)
            readings[(int)ground.Ground] = MathF.Min(readings[(int)ground.Ground], ground.DistanceTo(exact, FarEnough).ToFloat() + wobble);

        readings[Inland] = map.Terrain.InlandAt(exact).ToFloat();
        readings[Verge] = MathF.Min(readings[..Grounds].Min(), readings[Inland] - BankTop);
        readings[Tone] = Noise(point * 0.2f) + Noise(point * 0.53f) * 0.35f + height * 0.55f;
        return new GroundSurvey(new Vector3(point.X, height, point.Y), readings);
    }

    public GroundSurvey Toward(GroundSurvey other, float share) =>
        new(Vector3.Lerp(Position, other.Position, share),
            [.. Readings.Select((reading, i) => float.Lerp(reading, other.Readings[i], share))]);

    /// <summary>Smooth and without an evident pattern, from about -1 to 1.</summary>
    static float Noise(Vector2 p) =>
        (MathF.Sin(p.X + 1.7f * MathF.Sin(p.Y * 0.83f)) + MathF.Sin(p.Y * 1.13f + 1.9f * MathF.Sin(p.X * 0.61f + 2))) / 2;
}

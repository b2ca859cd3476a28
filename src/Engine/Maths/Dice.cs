namespace Ringfall.Engine.Maths;

/// <summary>The shared source of chance for everything outside the simulation.</summary>
public static class Dice
{
    static Random random = new();

    /// <summary>In 0..1.</summary>
    public static float Value => random.NextSingle();

    public static Vector2 InUnitCircle => Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return new Vector3(Vector2.FromAngle(Range(0f, 360f)) * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => random = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never gives <paramref name="max"/>, except that an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];
}

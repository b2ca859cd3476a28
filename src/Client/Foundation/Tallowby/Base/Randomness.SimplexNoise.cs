/*
 * Computes smooth pseudo-random values for points in space. Noise finds the skewed cell around a
 * point, orders the point's offsets to choose a tetrahedron in it, and sums one Contribution for
 * each of its four corners. Shuffle turns a corner's whole coordinates into a hash, from which
 * Contribution picks a gradient. There is no seed or mutable state, so equal input gives equal
 * output.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base;

public static partial class Randomness
{
    /// <summary>Simplex noise in three dimensions, with its gradients drawn from bit patterns instead of a table.</summary>
    public static class SimplexNoise
    {
        const float OneThird = 1f / 3;
        const float OneSixth = 1f / 6;
        const float LowestValue = -0.347f;
        const float Stretch = 1.4409f;

        /// <summary>
        /// Indexed by three bits, 0 to 7, so it must keep eight entries.
        /// </summary>
        static ReadOnlySpan<int> Patterns => [0x15, 0x38, 0x32, 0x2c, 0x0d, 0x13, 0x07, 0x2a];

        public static float Noise(Vector3 v) => Noise(v.X, v.Y, v.Z);

        public static float Noise(float x, float y, float z)
        {
            var skew = (x + y + z) * OneThird;
            var cell = new Vector3(FastFloor(x + skew), FastFloor(y + skew), FastFloor(z + skew));
            var within = new Vector3(x, y, z) - cell + new Vector3(Vector3.Sum(cell) * OneSixth);
            var (u, v, w) = (within.X, within.Y, within.Z);
            // Ties are split so that longest and shortest never name the same axis: three equal
            // offsets give 0 and 2.
            var longest = u >= w ? (u >= v ? 0 : 1) : (v >= w ? 1 : 2);
            var shortest = u < w ? (u < v ? 0 : 1) : (v < w ? 1 : 2);

            var corner = Vector3.Zero;
            var sum = 0f;
            // Walks from the cell's origin to its opposite corner, one axis at a time. Offsets
            // (0.5, 0.1, 0.3) visit 000, 100, 101 and 111. The closing 0 only buys the fourth
            // pass, as its increment is not read again.
            foreach (var axis in (ReadOnlySpan<int>)[longest, 3 - longest - shortest, shortest, 0])
            {
                sum += Contribution(within - corner + new Vector3(Vector3.Sum(corner) * OneSixth), Shuffle(cell + corner));
                corner[axis]++;
            }

            return sum;
        }

        /// <summary>
        /// Maps -0.347 to 0 and 0.347 to about 1, without clamping.
        /// </summary>
        public static float NormalizedNoise(Vector3 v) => (Noise(v) - LowestValue) * Stretch;

        public static float NormalizedNoise(float x, float y, float z) => NormalizedNoise(new Vector3(x, y, z));

        public static float NoiseMinusPlus1(Vector3 v) => Noise(v) * Stretch;

        public static float NoiseMinusPlus1(float x, float y, float z) => Noise(x, y, z) * Stretch;

        /// <summary>Noise over the time <paramref name="t"/> that repeats with the period <paramref name="T"/>.</summary>
        public static float NoiseLoop(float x, float y, float t, float T) => ((T - t) * Noise(x, y, t) + t * Noise(x, y, t - T)) / T;

        /// <summary>
        /// The cast truncates toward zero, so negative input is lowered first: -1.5 becomes -2.5,
        /// then -2.
        /// </summary>
        static int FastFloor(float n) => n > 0 ? (int)n : (int)(n - 1);

        static float Contribution(Vector3 offset, int hash)
        {
            var falloff = 0.6f - offset.LengthSquared();
            if (falloff < 0)
                return 0;

            var order = hash & 3;
            var (p, q, r) = order switch
            {
                1 => (offset.X, offset.Y, offset.Z),
                2 => (offset.Y, offset.Z, offset.X),
                _ => (offset.Z, offset.X, offset.Y),
            };
            p = Bit(hash, 5) == Bit(hash, 3) ? -p : p;
            q = Bit(hash, 5) == Bit(hash, 4) ? -q : q;
            r = Bit(hash, 5) != (Bit(hash, 4) ^ Bit(hash, 3)) ? -r : r;
            // Order 0 adds all three components; the other orders add p and just one of q and r,
            // chosen by bit 2.
            return 8 * MathF.Pow(falloff, 4) * (p + (order == 0 ? q + r : Bit(hash, 2) == 0 ? q : r));
        }

        static int Shuffle(Vector3 corner)
        {
            var (i, j, k) = ((int)corner.X, (int)corner.Y, (int)corner.Z);
            var hash = 0;
            // Reads the low eight bits only, so hashes repeat every 256 cells along an axis.
            // Rotating i, j and k makes the axes trade places in the index.
            for (var bit = 0; bit < 8; bit++)
            {
                hash += Patterns[4 * Bit(i, bit) + 2 * Bit(j, bit) + Bit(k, bit)];
                (i, j, k) = (j, k, i);
            }

            return hash;
        }

        static int Bit(int value, int index) => value >> index & 1;
    }
}

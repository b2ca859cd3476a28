namespace Ringfall.Sim.Systems;

/// <summary>The repeating timers that components hold as plain numbers of seconds.</summary>
public static class Timers
{
    /// <summary>Advances a timer. When it passes <paramref name="interval"/> it starts again from zero, and the result is true.</summary>
    public static bool Lap(this ref Fixed timer, Fixed elapsed, Fixed interval)
    {
        timer += elapsed;
        if (timer <= interval)
            return false;

        timer = Fixed.Zero;
        return true;
    }
}

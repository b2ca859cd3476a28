using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Frames;

/// <summary>Walks the systems that implement a signal or hook, in list order, skipping those that the frame has disabled.</summary>
public struct Handlers<T>(FrameBase frame) where T : class
{
    readonly SimSystem[] systems = [.. frame.Context.Systems.ToArray().Where(system => system is T)];
    int index = -1;

    // The array holds only systems that are a T, so the cast needs no check.
    public readonly T Current => Unsafe.As<T>(systems[index]);

    public readonly Handlers<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < systems.Length)
        {
            if (frame.SystemIsEnabledSelf(systems[index]))
                return true;
        }

        return false;
    }
}

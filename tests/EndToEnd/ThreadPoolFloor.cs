using System.Runtime.CompilerServices;

namespace Ringfall.EndToEnd;

/// <summary>
/// Many whole games, and the server that they play on, share this process. When their work outgrows the thread pool, the pool adds a
/// thread or two a second, and a call's background send or the server's answer waits that long, which no game on a player's machine
/// sees. A floor of threads keeps such work as prompt as it is there.
/// </summary>
static class ThreadPoolFloor
{
    const int Threads = 64;

    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, Threads), Math.Max(completions, Threads));
    }
}

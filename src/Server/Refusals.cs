namespace Ringfall.Server;

/// <summary>
/// The refusals of a request past its allowance, made once. A request that meets one is answered with it at once, from an answer
/// written once too, and so costs the server hardly more than a request for a page that is not there: one account calling as fast
/// as it was answered, over 64 connections, had raised another player's median reply from 1.5 ms to between 4 and 14 ms, as each of
/// its refusals was thrown, caught, thrown on through every caller and written anew with the request's details.
/// </summary>
/// <remarks>Never thrown: an exception shared by threads would have its stack trace written by each.</remarks>
static class Refusals
{
    public static Refusal CallsSpent { get; } = Refusal.TooOften("You are sending requests too quickly. Wait a moment and try again.");

    public static Refusal LookupsSpent { get; } =
        Refusal.TooOften("Too many calls with tickets that this server does not know. Log in again.");

    public static Refusal LoginsSpent { get; } = Refusal.TooOften("Too many logins from this address just now.");

    public static IReadOnlyList<Refusal> All { get; } = [CallsSpent, LookupsSpent, LoginsSpent];
}

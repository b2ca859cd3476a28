/*
 * Plays a game as far as a running match, disposes it, and then looks for anything of its own
 * still held by the process. LeftBehind reads the delegate fields of the listed owners by
 * reflection and yields one line for each handler found, so a failure names the event and the
 * method to unhook.
 */
using System.Reflection;
using System.Runtime.Loader;
using LiteNetLib;
using Ringfall.Client.Match.Players;

namespace Ringfall.EndToEnd;

public sealed class StopTests
{
    const BindingFlags AnyField = BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Where a handler or an object outlives the game that left it: the process's events, and the libraries' own globals.</summary>
    static readonly (Type Owner, object? Instance)[] ProcessWide =
    [
        (typeof(AppContext), null), (typeof(TaskScheduler), null), (typeof(Console), null), (typeof(AssemblyLoadContext), null),
        (typeof(AssemblyLoadContext), AssemblyLoadContext.Default), (typeof(AppDomain), AppDomain.CurrentDomain),
    ];

    [Fact]
    public void A_stopped_game_leaves_nothing_of_its_own_on_the_process() => Isolated.Run(() =>
    {
        using var profile = new TempFolder();
        // The inner block ends the game before the check, while the profile folder outlives it.
        using (var game = new GameDriver(profile.Path))
        {
            game.WaitForState(MenuStates.Tutorial);
            game.Open(MenuStates.Play);
            game.Click("BATTLE");
            game.WaitUntil(() => PlayerManager.localPlayerSpawned, seconds: 40);
            QuickMatch.Running(game).Land();
        }

        MobileAnalytics.Flush();
        Assert.Empty(LeftBehind());
    });

    /// <summary>What the process holds of this copy of the game, which would keep its code loaded.</summary>
    static IEnumerable<string> LeftBehind()
    {
        // Types are matched by load context and not by name, so handlers from another loaded copy
        // of the same assembly do not count.
        var copy = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly);
        bool IsOurs(Type? type) => type is not null && AssemblyLoadContext.GetLoadContext(type.Assembly) == copy;

        foreach (var (owner, instance) in ProcessWide)
        {
            // GetFields returns nothing unless Static or Instance is given as well; a null
            // instance in the table selects the static fields.
            var fields = owner.GetFields(AnyField | (instance is null ? BindingFlags.Static : BindingFlags.Instance));
            foreach (var field in fields.Where(field => field.FieldType.IsSubclassOf(typeof(Delegate))))
            {
                // One field can hold several handlers, so the list is split and each judged alone;
                // an event without handlers gives none.
                var handlers = (field.GetValue(instance) as Delegate)?.GetInvocationList() ?? [];
                foreach (var handler in handlers.Where(handler => IsOurs(handler.Method.DeclaringType)))
                    yield return $"{owner.Name}.{field.Name}: {handler.Method.DeclaringType}.{handler.Method.Name}";
            }
        }

        if (IsOurs(NetDebug.Logger?.GetType()))
            yield return $"the socket library's log: {NetDebug.Logger}";
    }
}

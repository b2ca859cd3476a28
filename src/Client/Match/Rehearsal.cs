namespace Ringfall.Client.Match;

/// <summary>Gets the code of a match compiled before the player's first one, in which each first call would stall a frame.</summary>
public static class Rehearsal
{
    const int Bots = 20;

    /// <summary>Long enough for landings, loot and the first fights.</summary>
    const int Ticks = 1500;

    /// <summary>It touches nothing of the running game, so it belongs on another thread.</summary>
    public static void Run(string map)
    {
        var bots = Enumerable.Range(RuntimePlayer.FirstBotPlayerID, Bots)
            .Select(id => new RuntimePlayer { IsBot = true, BotPlayerID = id });
        var config = new RuntimeConfig { Map = AssetRefMap.Named(map), GameType = (int)GameMode.ROYALE_SOLO, Bots = [.. bots] };
        var match = new HeadlessMatch(SimulationAssets.Database, config);
        for (var tick = 0; tick < Ticks; tick++)
            match.Step();

        // Removing a fighter runs the removal hooks of each of its components, which the first death in a match would compile.
        var fighters = new List<EntityHandle>();
        foreach (var fighter in match.Frame.EntitiesWith<PlayerComponent>())
            fighters.Add(fighter);
        foreach (var fighter in fighters)
            match.Frame.Destroy(fighter);

        Precompiler.Compile(typeof(Frame).Assembly.GetTypes());
        Precompiler.Compile(typeof(Rehearsal).Assembly.GetTypes().Where(IsUsedInMatches));
        UseCollections();
    }

    /// <summary>
    /// Uses once the collections of the game's own types that the views, the HUD and the analytics reach through an interface or a
    /// query, where compiling ahead does not follow: each was compiled in the frame of its first use, a first hit, trail, death or
    /// late input, at 0.2 to 0.5 ms a method.
    /// </summary>
    static void UseCollections()
    {
        static void Tally<TKey>(OrderedDictionary<TKey, int> totals, TKey key)
            where TKey : notnull
        {
            totals[key] = totals.GetValueOrDefault(key) + 1;
            _ = totals.Values.Sum();
        }

        Tally(new OrderedDictionary<string, int>(), "");
        Tally(new OrderedDictionary<WeaponID, int>(), default);

        var knockOuts = new Dictionary<EntityHandle, WeaponID> { [default] = default };
        knockOuts.Remove(default);
        var views = new Dictionary<EntityHandle, object> { [default] = "" };
        views.Remove(default);
        _ = new Dictionary<UpgradeID, object> { [default] = "" }[default];

        foreach (var _ in new Dictionary<WeaponID, object> { [default] = "" }.Values)
        {
        }

        _ = new Dictionary<string, string> { [""] = "" }.Where(entry => entry.Key.Length == 0).Select(entry => entry.Value).ToList();

        var trail = new List<Vector3> { Vector3.Zero };
        trail.Clear();

        var replaced = new Queue<(float Time, bool WasLateHere)>();
        _ = replaced.Count(entry => entry.WasLateHere) + replaced.Count;
        replaced.Enqueue((0, true));
        _ = replaced.Count(entry => entry.WasLateHere);
    }

    static bool IsUsedInMatches(Type type) =>
        type.Namespace?.Split('.') is [_, _, "Match" or "Hud" or "Foundation" or "UI" or "Telemetry", ..];
}

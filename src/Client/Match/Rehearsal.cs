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
    }

    static bool IsUsedInMatches(Type type) =>
        type.Namespace?.Split('.') is [_, _, "Match" or "Hud" or "Foundation" or "UI" or "Telemetry", ..];
}

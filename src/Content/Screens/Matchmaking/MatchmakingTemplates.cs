/*
 * Turns the simulation's map descriptions into the pool of maps to choose from, and sets up what
 * the matchmaking menus need. Register ties the image address of each map to a picture builder,
 * and the addresses of the menu states and of the friend popup to their build methods. Singletons
 * makes the node that carries the managers. Both read Pool, which is filled on first use and then
 * kept, so they work with the same MapSettings objects.
 */
using Ringfall.Content.Match;
using Ringfall.Content.Screens.Matchmaking.Party;
using Ringfall.Rollback.Assets;

namespace Ringfall.Content.Screens.Matchmaking;

/// <summary>The matchmakers, the maps they choose from, and the screens of searches and parties.</summary>
public static class MatchmakingTemplates
{
    /// <summary>Every map of the data but the tutorial, each with its picture, which is drawn from the map itself.</summary>
    public static IReadOnlyList<MapSettings> Pool => field ??=
    [
        .. SimulationAssets.MapDescriptions.Where(map => map.Name != MatchScene.TutorialMap).Select(map => new MapSettings(
            map.Name, map.Title is { Length: > 0 } title ? title : map.Name, AssetRefMap.Named(map.Name), $"MapPictures/{map.Name}")),
    ];

    /// <summary>
    /// First throws if no map in the pool has this key, so the simulation data must contain the
    /// island before Singletons can run.
    /// </summary>
    static MapSettings Island => Pool.First(map => map.Key == MatchScene.Island);

    public static void Register()
    {
        foreach (var map in Pool)
            AssetLibrary.Register(map.MatchmakingMapImage, () => DropMapTemplate.PictureOf(map));
        Templates.Register(MenuStates.AddressOf(MenuStates.Matchmaking), SearchScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.Party), PartyScreen.Build);
        Templates.Register(MenuStates.AddressOf(MenuStates.JoinParty), JoinPartyScreen.Build);
        Templates.Register(FriendRequestPopup.Address, FriendTemplates.RequestPopup);
    }

    public static Node Singletons()
    {
        var manager = new MatchmakingManager
        {
            soloMatchmaker = new MatchmakingController(),
            partyMatchmaker = new PartyMatchmakingController(),
            localMatchmaker = new LocalMatchmakingController
            {
                lootOverride = AssetId.FromName("PlayerLoot"),
                connectTimeRange = new Vector2(0.6f, 1.2f),
                searchEndDelayRange = new Vector2(0.8f, 1.4f),
            },
        };

        // The matchmakers are referenced by the manager and also added to the node, as the same
        // instances. The spread gives MapManager a collection of its own with the same maps in it.
        return new Node("Matchmaking").With(
            new MapManager { mapPool = [.. Pool], defaultMap = Island, tutorialMap = Island },
            manager,
            manager.soloMatchmaker,
            manager.partyMatchmaker,
            manager.localMatchmaker,
            new PersistentPartyManager());
    }
}

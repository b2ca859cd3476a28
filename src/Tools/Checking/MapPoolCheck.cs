using Ringfall.Content.Match;
using Ringfall.Content.Screens.Matchmaking;
using Ringfall.Content.World;
using Ringfall.Sim.Maps;

namespace Ringfall.Tools.Checking;

/// <summary>
/// Every map has a name in every language, which its full map shows. Every map but the tutorial is a royale map, which matchmaking
/// offers with its picture: it must play in the match's scene, hold a full lobby and have room for all of the loot.
/// </summary>
static class MapPoolCheck
{
    public static IEnumerable<string> Problems(SimData sim)
    {
        var pool = MatchmakingTemplates.Pool.ToDictionary(map => map.Key);
        foreach (var map in sim.Maps)
        {
            var file = DataFolder.PathOf("maps", $"{map.Name}.json");
            var place = DataLines.PlaceIn(file, $"\"{map.Name}\"");
            if (place is null)
            {
                // Renamed in its file and not the file alike: the tools and the docs find a map by its file's name.
                yield return $"{DataLines.Place("maps", $"\"{map.Name}\"")}: the map {map.Name} stands in a file of another name: " +
                             $"name the file {map.Name}.json, or the map after its file";
                continue;
            }

            var isRoyale = map.Name != MatchScene.TutorialMap;
            foreach (var fault in MapCheck.Problems(map, sim.Assets, isRoyale))
                yield return $"{DataLines.PlaceIn(file, fault.Near) ?? place}: {fault.Text}";
            foreach (var language in Terms.Languages.Where(language => !Terms.Table(language).ContainsKey(MapNames.TermOf(map.Name))))
                yield return $"{place}: {map.Name} has no name {MapNames.TermOf(map.Name)} in terms/{language}";
            if (!isRoyale)
                continue;

            if (map.Description.Scene != SceneNames.Game)
                yield return $"{DataLines.PlaceIn(file, "\"Scene\"") ?? place}: a royale map plays in the scene \"{SceneNames.Game}\"";
            if (!pool.TryGetValue(map.Name, out var entry))
                yield return $"{place}: {map.Name} is missing from the matchmaking pool";
            else if (!AssetLibrary.Addresses<Sprite>().Contains(entry.MatchmakingMapImage))
                yield return $"{place}: {map.Name} has no picture at {entry.MatchmakingMapImage}";
        }
    }
}

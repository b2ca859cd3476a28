namespace Ringfall.Client.Matchmaking.Bots;

/// <summary>Names that let bots pass for players.</summary>
public static class BotHelper
{
    const int UnnamedPercent = 40;

    static readonly string[] botNames = File.ReadAllLines(DataFolder.PathOf("names/bots.txt"));

    /// <summary>Some look like players who never chose a name. Names may repeat.</summary>
    public static string GetRandomBotName() =>
        Dice.Range(0, 100) < UnnamedPercent ? $"Rucker#{Dice.Range(100, 1000)}" : Dice.Pick(botNames);

    public static List<string> GetUniqueRandomBotNames(int count)
    {
        var names = new List<string>();
        while (names.Count < count)
        {
            if (GetRandomBotName() is var name && !names.Contains(name))
                names.Add(name);
        }

        return names;
    }
}

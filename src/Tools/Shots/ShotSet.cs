namespace Ringfall.Tools.Shots;

/// <summary>Pictures that share a set-up. Deriving from this adds them to the shots command, which gives each set a fresh game.</summary>
public abstract class ShotSet
{
    public static IEnumerable<ShotSet> All => typeof(ShotSet).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ShotSet)) && !type.IsAbstract)
        .Select(Activator.CreateInstance)
        .OfType<ShotSet>()
        .OrderBy(set => set.Name);

    /// <summary>What --only takes, and what the files' names begin with.</summary>
    public abstract string Name { get; }

    public abstract void Take(Studio studio);
}

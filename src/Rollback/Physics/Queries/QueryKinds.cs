namespace Ringfall.Rollback.Physics.Queries;

/// <summary>Which colliders a query looks at.</summary>
[Flags]
public enum QueryKinds
{
    Statics = 1,

    /// <summary>The colliders of entities, which are moved by the game alone.</summary>
    Entities = 2,

    /// <summary>Also the triggers among the chosen kinds.</summary>
    Triggers = 4,

    All = Statics | Entities | Triggers,
}

namespace Ringfall.Client.Match.Characters.Selectors;

/// <summary>One of the models that a <see cref="SkinSelector"/> chooses from.</summary>
public sealed record SkinDef(string skinID, Node skin);

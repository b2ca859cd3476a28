namespace Ringfall.Client.Match.Characters.Selectors;

/// <summary>A body and the head that goes with it.</summary>
public sealed record CharacterSelection(string ID, Node body, Node head);

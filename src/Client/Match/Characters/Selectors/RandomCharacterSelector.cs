namespace Ringfall.Client.Match.Characters.Selectors;

/// <summary>Shows one of several ready-made characters, drawn when it starts.</summary>
public sealed class RandomCharacterSelector : Component
{
    public required IReadOnlyList<CharacterSelection> options;

    public void RandomChar()
    {
        var chosen = Dice.Pick(options);
        foreach (var option in options)
            option.body.Active = option.head.Active = option == chosen;
    }

    protected override void OnStart() => RandomChar();
}

using Ringfall.Content.Models.Things;
using Ringfall.Content.Sounds;
using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Tools.Checking;

/// <summary>What the game has to show and play a weapon with, beside its definition in the data.</summary>
/// <param name="Models">The guns with an entry in <see cref="Guns"/>: a model, a hold and a voice.</param>
/// <param name="Voices">Everything with a shot and a reload: those guns, and the turrets.</param>
/// <param name="Makers">The function that builds each of those guns' models.</param>
/// <param name="Numbers">The names of <see cref="WeaponID"/> with their numbers, which events and replays hold.</param>
public sealed record WeaponTables(
    IReadOnlySet<WeaponID> Models,
    IReadOnlyDictionary<WeaponID, string> Makers,
    IReadOnlyList<(string Name, int Number)> Numbers,
    IReadOnlySet<WeaponID> Voices,
    IReadOnlySet<string> Sprites,
    IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> TermsByLanguage)
{
    /// <summary>The tables of the registered game.</summary>
    public static WeaponTables Game() => new(
        Guns.All.ToHashSet(),
        Guns.Makers.ToDictionary(),
        [.. Enum.GetNames<WeaponID>().Select(name => (name, (int)Enum.Parse<WeaponID>(name)))],
        GunSounds.Voiced.ToHashSet(),
        AssetLibrary.Addresses<Sprite>().ToHashSet(),
        Terms.Languages.ToDictionary(language => language, Terms.Table));
}

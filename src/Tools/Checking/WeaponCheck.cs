using Ringfall.Sim.Model.Weapons;

namespace Ringfall.Tools.Checking;

/// <summary>
/// A gun that the data defines must have an entry in <c>Guns</c> (its model, hold and voice), an icon and a name in every language: without
/// one it is invisible and silent, magenta or bracketed on screen. Without a pickup that a loot table drops, nobody finds it. An entry or a
/// voice for a weapon that the data lacks is as wrong, and so is a model that another gun has too: nobody tells the two apart. Two names of
/// one number are one weapon to the game, which calls it by either.
/// </summary>
public static class WeaponCheck
{
    public static IEnumerable<string> Problems(AssetDatabase assets, WeaponTables known)
    {
        foreach (var shared in known.Numbers.GroupBy(weapon => weapon.Number).Where(names => names.Count() > 1))
        {
            var names = shared.Select(weapon => weapon.Name).ToList();
            var place = names.Select(name => DataLines.Find("sim", $"\"weaponID\": \"{name}\"")).OfType<string>().FirstOrDefault()
                        ?? "WeaponID";
            yield return $"{place}: {string.Join(" and ", names)} have the same number {shared.Key} in WeaponID: give the newer one the " +
                         $"next free number, {known.Numbers.Max(weapon => weapon.Number) + 1}";
        }

        var weapons = assets.All<WeaponDef>().ToList();
        var guns = weapons.Where(WeaponKinds.IsGun).Select(weapon => weapon.weaponID).ToHashSet();
        var firing = weapons.Select(weapon => weapon.weaponID).ToHashSet();
        var pickups = assets.All<PickupDef>().Where(pickup => pickup.Type == PickupType.WEAPON).ToList();
        var found = pickups.Select(pickup => GunOf(assets, pickup)).ToHashSet();
        var dropped = assets.All<LootConfig>().SelectMany(table => table.LootCategories).SelectMany(category => category.Items)
            .Select(chance => assets.FindAsset<PickupDef>(chance.PickupDef.Id)).OfType<PickupDef>().Select(pickup => GunOf(assets, pickup))
            .ToHashSet();

        foreach (var gun in guns.Order())
        {
            var place = PlaceOf(gun);
            if (!found.Contains(gun))
                yield return $"{place}: {gun} has no pickup in sim/loot, so nobody finds it";
            else if (!dropped.Contains(gun))
                yield return $"{place}: {gun} is in no loot table of sim/loot, so nobody finds it";
            if (!known.Models.Contains(gun))
                yield return $"{place}: {gun} has no entry in Guns, so it has no model, hold or voice";
            else if (known.Makers.TryGetValue(gun, out var maker) &&
                     known.Makers.FirstOrDefault(other => other.Key != gun && other.Value == maker) is { Key: var twin, Value: not null })
                yield return $"{place}: {gun} has the model of {twin} in Guns ({maker}): give it a function of its own";
            if (!known.Sprites.Contains(IconOf(gun)))
                yield return $"{place}: {gun} has no icon {IconOf(gun)}";
            foreach (var (language, terms) in known.TermsByLanguage)
            {
                if (!terms.ContainsKey(NameOf(gun)))
                    yield return $"{place}: {gun} has no name {NameOf(gun)} in terms/{language}";
            }
        }

        foreach (var model in known.Models.Except(guns).Order())
            yield return $"Guns: the entry of {model} belongs to no gun in sim/";
        foreach (var voice in known.Voices.Except(firing).Order())
            yield return $"GunSounds: the voice of {voice} belongs to no weapon in sim/";
    }

    static WeaponID? GunOf(AssetDatabase assets, PickupDef pickup) => assets.FindAsset<WeaponDef>(pickup.ConfigAsset)?.weaponID;

    static string PlaceOf(WeaponID gun) => DataLines.Place("sim", $"\"weaponID\": \"{gun}\"");

    static string IconOf(WeaponID gun) => $"Icons/WEAPON_{gun}";

    static string NameOf(WeaponID gun) => $"WEAPON_NAME_{gun}";
}

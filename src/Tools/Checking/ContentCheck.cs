/*
 * Turns broken references in the content into a list of problem lines. Problems loads each thing
 * and drops the result, because the shared Log gathers what was missing or faulty. Only the
 * screens that menu buttons lead to are kept, to be compared with the registered templates. The
 * log is read last, once all the loading is done.
 */
using System.Text.RegularExpressions;
using Ringfall.Client.Menus;
using Ringfall.Content.Models.Scenery;
using Ringfall.Sim.Maps.Descriptions;

namespace Ringfall.Tools.Checking;

/// <summary>Builds every template and loads every address that the data names; whatever they lack, the log collects.</summary>
static partial class ContentCheck
{
    /// <summary>A member of the catalog or the title data whose value is the address of a picture or a model.</summary>
    [GeneratedRegex(
        """ "\w*(?<kind>Icon|Model|Prefab|Texture)"\s*:\s*"(?<address>[^"]+)" """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Address { get; }

    public static IEnumerable<string> Problems(SimData sim)
    {
        List<(string Template, string Screen)> links = [];
        // LinksIn is lazy, so AddRange walks the built tree inside the guarded call, under the
        // same address.
        foreach (var address in Templates.Addresses.Concat(sim.Assets.All<EntityView>().Select(view => view.Address)).ToList())
            Log.Guard(template => links.AddRange(LinksIn(Templates.Build(template)).Select(screen => (template, screen))), address);
        foreach (var kind in sim.Assets.All<PropKind>())
            PropModels.Of(kind.Name, 0);
        foreach (var icon in SvgSprites.Names)
            Log.Guard(static name => Sprite.Load(name), icon);
        // Files of cosmetics are left out because CosmeticCheck tests their addresses slot by
        // slot.
        foreach (var file in ((string[])["catalog", "title"]).SelectMany(folder => Directory.GetFiles(DataFolder.PathOf(folder), "*.json"))
                     .Where(file => !CosmeticCheck.Covers(file)))
            LoadAddressesIn(file);

        // Two buttons of one template that lead to the same screen give one line.
        var unregistered = links
            .Where(link => link.Screen != MenuStates.Back && !Templates.Addresses.Contains(MenuStates.AddressOf(link.Screen)))
            .Select(link => $"{link.Template}: a button leads to the screen {link.Screen}, but no template is registered at " +
                            $"{MenuStates.AddressOf(link.Screen)}, so it does nothing")
            .Distinct();
        return [.. Log.MissingContent.Select(missing => $"missing: {missing}"), .. unregistered, .. Log.Faults];
    }

    /// <summary>The screens that the buttons of a built tree lead to.</summary>
    static IEnumerable<string> LinksIn(Node? node) => node is null
        ? []
        : node.Components.OfType<MenuLink>().Select(link => link.menuState).Concat(node.Children.SelectMany(LinksIn));

    /// <summary>
    /// Searches the raw text, so a member is found at any depth and the file need not parse.
    /// </summary>
    static void LoadAddressesIn(string file)
    {
        foreach (Match member in Address.Matches(File.ReadAllText(file)))
        {
            // A member "MapIcon" has the kind Icon, lowered because the pattern ignores case, and
            // loads as a sprite; a model or prefab falls to the last arm and is built as a
            // template.
            var address = member.Groups["address"].Value;
            _ = member.Groups["kind"].Value.ToLowerInvariant() switch
            {
                "icon" => AssetLibrary.Load<Sprite>(address),
                "texture" => AssetLibrary.Load<Texture>(address),
                _ => (object?)Templates.Build(address),
            };
        }
    }
}

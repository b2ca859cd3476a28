/*
 * Creates one instance of each skin when the class is first used, so everyone who reads the list
 * shares the same objects.
 */
using Ringfall.Content.Models.Characters.Skins;

namespace Ringfall.Content.Models.Characters;

/// <summary>Every skin that the catalog can name.</summary>
public static class Cast
{
    public static readonly IReadOnlyList<Skin> Skins =
    [
        new Pip(), new Marlo(), new Bobber(),
        new Pinch(), new Rusty(), new Quack(),
        new Lotl(), new Finn(), new Hopper(),
        new Fathom(), new Beacon(), new Inky(),
        new Puffin(), new Marina(),
    ];
}

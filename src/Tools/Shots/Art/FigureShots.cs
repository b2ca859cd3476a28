/*
 * Photographs two sheets of characters built straight from rigs, without a match or a menu. Take
 * makes one node per figure, and its local Shoot lays them out with Sheet.Show, saves the picture
 * after 0.4 seconds and destroys the sheet before the next is built.
 */
using Ringfall.Client.Match.Characters.Ragdolls;
using Ringfall.Client.Match.Characters.Selectors;
using Ringfall.Content.Kit;
using Ringfall.Content.Match.Views;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;

namespace Ringfall.Tools.Shots.Art;

/// <summary>Characters outside a match: ragdolls after a blast, and figures that choose their own look.</summary>
public sealed class FigureShots : ShotSet
{
    const int Columns = 5;

    /// <summary>
    /// Also the number of columns, so each group of figures fills exactly one row.
    /// </summary>
    static readonly Skin[] Troupe = [.. Cast.Skins.Take(Columns)];

    public override string Name => "figures";

    public override void Take(Studio studio)
    {
        Shoot("ragdolls", [.. Troupe.Select(Blasted)], cell: new(4, 5));
        // Ten figures make two rows: above, each skin chosen by name; below, five left to chance.
        Shoot("selectors", [.. Troupe.Select(Named), .. Troupe.Select(_ => Drawn())], cell: new(2.4f, 3));

        void Shoot(string name, Node[] figures, Vector2 cell)
        {
            var sheet = Sheet.Show(figures, Columns, cell, pitch: 10, Palette.Sand);
            studio.SaveAfter(0.4f, name);
            sheet.DestroyNow();
        }
    }

    /// <summary>Each is spun harder than the one before.</summary>
    static Node Blasted(Skin skin, int index)
    {
        // The spin is 25 times the index, so the five get 0, 25, 50, 75 and 100, and the first
        // shows the blast alone.
        var rig = new CharacterRig(skin, ModelMaterials.CloseUp);
        var blast = new Node("Blast").Placed(-0.3f, -0.6f, 0);
        return new Node(skin.Id).With(rig.Body.Turned(0, 180, 0), blast, new RagdollTest
        {
            SpinRoot = FighterRagdoll.AddLimbs(rig),
            SpinAmount = new Vector3(0, 0, 25 * index),
            explosionPos = blast,
            explosionRadius = 5,
            explosionForce = 14,
        });
    }

    static Node Named(Skin wanted)
    {
        // Each selector gets bodies of its own for the whole troupe, because a node can't stand in
        // several figures at once.
        var selector = new SkinSelector { Skins = [.. Troupe.Select(skin => new SkinDef(skin.Id, Standing(skin).Body))] };
        selector.SetSkin(wanted.Id);
        return new Node(wanted.Id).With(selector.Skins.Select(def => def.skin)).With(selector);
    }

    static Node Drawn()
    {
        // ToList matters: the query builds rigs as it is enumerated, so without it the node's
        // children and the selector's options would be different bodies.
        var options = Troupe.Zip(Troupe.Select(Standing),
            (skin, rig) => new CharacterSelection(skin.Id, rig.Body, rig[Bone.Head])).ToList();
        return new Node("Anyone").With(options.Select(option => option.body)).With(new RandomCharacterSelector { options = options });
    }

    static CharacterRig Standing(Skin skin)
    {
        var rig = new CharacterRig(skin, ModelMaterials.CloseUp);
        rig.AnimateForMenu().Play("IdleMenu");
        rig.Body.Turned(0, 190, 0);
        return rig;
    }
}

/*
 * Assembles the menu's view from meshes that are made once and then shared by each call of Build.
 * Still scenery becomes plain nodes, while clouds, boat, buoy and gliding characters pass through
 * Adrift, which gives them their sway. Flyer builds a whole menu character for each glider, so
 * those two cost more than the rest.
 */
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Scenery;
using Ringfall.Content.World;

namespace Ringfall.Content.Stage;

/// <summary>The view behind the menu: a beach with a raft to stand on, islets across the bay, and a sky with gliders in it.</summary>
public static class Harbour
{
    static readonly Mesh Sky = HarbourShapes.Sky().ToMesh();
    static readonly Mesh Water = HarbourShapes.Water().ToMesh();
    static readonly Mesh Beach = HarbourShapes.Beach().ToMesh();
    static readonly Mesh Islets = HarbourShapes.Islets().ToMesh();
    static readonly Mesh Clouds = HarbourShapes.Clouds().ToMesh();
    static readonly Mesh Sailboat = Seaside.Sailboat().Scaled(0.36f).TurnY(75).ToMesh();
    static readonly Mesh Buoy = Seaside.Buoy().Scaled(0.3f).ToMesh();

    public static Node Build() => new Node("Harbour").With(
        Sky.ToShadowless("Sky", Backdrops.Unlit),
        Water.ToShadowless("Sea", Sea.Material),
        Islets.ToShadowless("Islets", Material.Default),
        Beach.ToNode("Beach", Material.Default),
        Adrift(Clouds.ToShadowless("Clouds", Material.Default), new() { xPosAmount = 4, xPosChangeSpeed = 0.05f }),
        Afloat(Sailboat, "Sailboat").Placed(3.5f, HarbourShapes.SeaLevel, 10),
        Afloat(Buoy, "Buoy").Placed(-3.4f, HarbourShapes.SeaLevel, 7.5f),
        Flyer("SKIN_LOTL", "GLIDER_PINWHEEL", pace: 1.1f).Placed(-21, 5.6f, 44).Turned(0, 160, 0),
        Flyer("SKIN_QUACK", "GLIDER_BALLOONS", pace: 0.8f).Placed(10.5f, 6.4f, 50).Turned(0, 200, 0));

    /// <summary>
    /// Positions are set on the node that this returns, whose height is the water line, so the
    /// small bob goes up and down around sea level.
    /// </summary>
    static Node Afloat(Mesh mesh, string name) => Adrift(mesh.ToShadowless(name, Material.Default), new()
    {
        yPosAmount = 0.025f, yPosChangeSpeed = 1.6f,
        xPosAmount = 0.3f, xPosChangeSpeed = 0.12f,
        zRotateAmount = 4, zRotateSpeed = 1.2f,
    });

    /// <summary>
    /// The pace scales the speeds and leaves the distances alone: at 0.8 the rise and fall runs at
    /// 0.32 instead of 0.4.
    /// </summary>
    static Node Flyer(string skinId, string glider, float pace)
    {
        // Single throws unless exactly one skin has this id, so a renamed skin breaks the building
        // of the menu's view.
        var figure = new MenuFigure(Cast.Skins.Single(skin => skin.Id == skinId));
        var helper = new MenuCharacterHelper
        {
            charAnimator = figure.Animator, glider = figure.Glider, weapon = figure.Weapon, skinHelper = figure.SkinHelper,
        };
        helper.ShowWeapon(false);
        helper.ShowGlider(true);
        // A menu figure comes with an empty glider node, so the model has to be hung in it here.
        figure.Glider.With(ModelCatalog.MeshOf(glider).ToNode(glider, ModelMaterials.CloseUp));
        figure.Animator.Play(MenuAnimations.Parachute);
        return Adrift(figure.Root.With(helper), new()
        {
            yPosAmount = 0.6f, yPosChangeSpeed = 0.4f * pace,
            xPosAmount = 1.2f, xPosChangeSpeed = 0.23f * pace,
            zRotateAmount = 8, zRotateSpeed = pace,
        });
    }

    /// <summary>
    /// Wraps the thing in a second node of the same name. The sway sits on the inner node and
    /// callers place the outer one, so a position set from outside does not touch the node that
    /// sways.
    /// </summary>
    static Node Adrift(Node thing, ParachuteAnimationDef sway) => new Node(thing.Name).With(thing.With(new Swaying(sway)));
}

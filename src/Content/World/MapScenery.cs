/*
 * Turns a map layout into a tree of nodes. Build makes a short-lived MapScenery whose fields
 * gather state while the children are made: detail learns which renderers to switch between near
 * and far meshes, references maps collider IDs to nodes, and nodes lets one prop find another. The
 * meshes come from MapMeshes and are shared, so a node holds just its renderer, placement and
 * behaviour.
 */
using Ringfall.Client.Match.World.Occluders;
using Ringfall.Client.Match.World.Props;
using Ringfall.Client.Menus.Widgets;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Scenery;
using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>Everything that a map shows: ground, sea, clouds, and a node for each prop. Props that look alike share a draw call.</summary>
public sealed class MapScenery
{
    static readonly Material Windblown = new("Scenery") { Shader = "scenery" };
    static readonly Material Parting = new("Tall grass") { Shader = "grass" };
    static readonly Lazy<Mesh> Sails = new(() => Buildings.WindmillSails().ToMesh());

    readonly MapMeshes meshes;
    readonly SceneryDetail detail = new();
    readonly SceneReferences references = new();
    /// <summary>
    /// Filled in the order of map.Props. A breakable prop looks up the one it carries here, so the
    /// carried prop must come earlier in the map or the lookup throws.
    /// </summary>
    readonly Dictionary<PlacedProp, Node> nodes = [];

    MapScenery(MapLayout map) => meshes = MapMeshes.Of(map);

    public static Node Build(MapLayout map)
    {
        var scenery = new MapScenery(map);
        return new Node("Map").With(
            scenery.detail,
            scenery.references,
            new Node("Sea").With(scenery.meshes.Water.Select(Water)),
            new Node("Ground").With(scenery.meshes.Ground.Select(scenery.Ground)),
            new Node("Props").With(map.Props.Select(scenery.Prop)),
            Clouds.Around(map.Terrain));
    }

    static Node Water(Mesh mesh) => new Node("Water").With(new MeshRenderer { Mesh = mesh, Material = Sea.Material, CastsShadows = false });

    Node Ground(NearAndFar chunk)
    {
        var renderer = new MeshRenderer { Material = Windblown, CastsShadows = false, ReceivesDecals = true };
        return new Node("Chunk").With(detail.Track(renderer, chunk, chunk.Near.Bounds.Center));
    }

    Node Prop(PlacedProp prop)
    {
        var kind = prop.Kind;
        // Kinds that conceal use the grass shader and cast no shadow; other kinds cast one if they
        // have a collider.
        var renderer = new MeshRenderer
        {
            Material = kind.Conceals ? Parting : Windblown,
            CastsShadows = kind.Colliders.Count > 0 && !kind.Conceals,
            ReceivesDecals = kind.IsDeck,
        };
        // The model sits in a child node of its own, so that the trampoline and breakage parts can
        // be handed the model apart from the node that holds the prop's place and turn.
        var model = new Node(kind.Name + " model").With(detail.Track(renderer, meshes[prop], prop.Position.ToVector3()));
        var node = nodes[prop] = new Node(kind.Name) { LocalPosition = prop.Position.ToVector3() }.Turned(0, prop.Yaw.ToFloat(), 0).With(
            model,
            kind.Fades ? new FadeObj() : null,
            new PropCameraHelper { useZoom = kind.Fades },
            kind.Bounces ? new TrampolineVisualController { StaticID = prop.FirstCollider, moveRoot = model } : null,
            kind.Hp > 0 ? Breakage.Of(kind, model, prop.Carried is { } carried ? nodes[carried] : null) : null,
            kind.Name == "windmill" ? WindmillSails() : null);

        // The two lists run in parallel, so both must grow together. A prop with three colliders
        // whose first is 10 adds IDs 10, 11 and 12, each paired with this same node.
        for (var i = 0; i < kind.Colliders.Count; i++)
        {
            references.staticObjectIDs.Add(prop.FirstCollider + i);
            references.staticObjects.Add(node);
        }

        return node;
    }

    /// <summary>
    /// The sails are a separate node at the hub, so the rotation turns them and leaves the mill
    /// still.
    /// </summary>
    static Node WindmillSails() => new Node("Sails") { LocalPosition = Buildings.WindmillHub }.With(
        new MeshRenderer { Mesh = Sails.Value },
        new RotateController { axis = Vector3.Forward, rotateSpeed = 35 });
}

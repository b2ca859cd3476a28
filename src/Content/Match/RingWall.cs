/*
 * Builds the ring as one cylinder drawn by two renderers, one for each side of the wall, together
 * with its embers and a separate screen overlay. Build paints the terrain's heights into a texture
 * for the wall's shader, makes both meshes and gives everything to a RingVisualController. The
 * walls and the overlay start inactive. The overlay is not part of the ring's node, so a caller
 * has to place it and tie it to the controller itself, as the match's camera rig does.
 */
using Ringfall.Client.Match.World;
using Ringfall.Content.Effects;
using Ringfall.Content.Sounds;
using Ringfall.Engine.Particles;
using Ringfall.Sim.Maps;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Match;

/// <summary>The wall of the safe zone, its embers, and the glow at the screen's edge for those caught outside.</summary>
public static class RingWall
{
    const int Sides = 256;

    /// <summary>The wall starts underground, since it follows the ground only from corner to corner.</summary>
    const float Foot = -0.5f;

    const float Height = 6;
    const float HighestGround = 8;

    /// <summary>
    /// Distance is measured from the middle of the picture, with 1 at the middle of each edge and
    /// about 1.41 in the corners. The edge gets 0.6 * 0.5², an alpha of 0.15, and a corner about
    /// 0.55, so the glow gathers in the corners.
    /// </summary>
    static readonly Sprite Vignette = Sprite.FromTexture(Texture.Paint(128, 72, uv =>
        Palette.Ring.WithAlpha(0.6f * MathF.Pow(Scalar.InverseLerp(0.55f, 1.45f, (uv * 2 - Vector2.One).Length()), 2))));

    public static RingVisualController Build(Terrain terrain)
    {
        var inside = new MeshRenderer { Mesh = Wall(clockwise: true), Material = StandingOn(terrain) };
        // The outside needs its own copy of the material, or the fainter colour set below would
        // fade the inside as well.
        var outside = new MeshRenderer { Mesh = Wall(clockwise: false), Material = inside.Material.Copy() };

        // Seen from outside, the wall stands between the camera and the fight.
        outside.Material.Color = Palette.White.WithAlpha(0.7f);
        var walls = new Node("Walls").With(new Node("Inside").With(inside), new Node("Outside").With(outside)).Inactive();
        var embers = new ParticleEmitter
        {
            Shape = ParticleShape.Diamond,
            PlaysOnEnable = false,
            Speed = (2, 4),
            SizeOverLife = Curve.Eased((0, 0), (0.25f, 0.3f), (1, 0)),
        };

        return new Node("Ring").With(walls, embers.ToLayer().Upward()).Add(new RingVisualController
        {
            visualRoot = walls,
            inside = inside,
            outside = outside,
            fireParticles = embers,
            fireParticleColor = Palette.Lamp,
            innerFireParticleColor = Palette.Blossom,
        });
    }

    public static Node Overlay() =>
        ScreenCanvas(-1, Picture(Vignette).Fill().ClickThrough(), SoundTemplates.Effect("RingHum", loop: true)).Inactive();

    static Material StandingOn(Terrain terrain)
    {
        var area = new Rect(terrain.Origin.ToVector2(), terrain.Size.ToVector2());
        var seaLevel = Terrain.SeaLevel.ToFloat();
        // Brightness holds the ground's height as a share of the range from sea level to
        // HighestGround. The shader gets the same two bounds below, so a change to either must
        // reach both places.
        var heights = Texture.Paint(terrain.Columns, terrain.Rows, uv =>
            Color.White * Scalar.InverseLerp(seaLevel, HighestGround, terrain.HeightAt(area.PointAt(uv).ToFixed()).ToFloat()));

        var material = new Material("Ring") { Shader = "ring", Blend = Blend.Alpha, Order = 5, MainTexture = heights };
        material.SetFloat("_MapX", area.X);
        material.SetFloat("_MapZ", area.Y);
        material.SetFloat("_MapWidth", area.Width);
        material.SetFloat("_MapDepth", area.Height);
        material.SetFloat("_Lowest", seaLevel);
        material.SetFloat("_Highest", HighestGround);
        return material;
    }

    static Mesh Wall(bool clockwise)
    {
        var wall = new MeshStream();
        for (var side = 0; side < Sides; side++)
        {
            // Swapping the two ends reverses the order of each quad's corners, so that the two
            // meshes face opposite ways. The last side ends at corner 256, not back at 0, so its
            // UV runs on to 1 instead of jumping back across the whole texture.
            var (from, to) = clockwise ? (side + 1, side) : (side, side + 1);
            wall.AddQuad(Corner(from, Foot), Corner(from, Height), Corner(to, Height), Corner(to, Foot));
        }

        return wall.ToMesh();
    }

    static Vertex Corner(int side, float height)
    {
        var outward = Vector2.FromAngle(360f * side / Sides).X0Y;
        var position = outward * RingVisualController.ModelRadius + Vector3.Up * height;
        return new Vertex(position, outward, Color.White) { UV = new((float)side / Sides, height) };
    }
}

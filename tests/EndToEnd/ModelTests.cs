/*
 * Checks the generated geometry and the icons painted from it. Solids are compared with volumes
 * known from formulas, skins with limits on size and triangle count, and things for finite
 * numbers. The solids and skins are named by theory data, so each is reported as its own case and
 * looked up again by name or id.
 */
using Ringfall.Content.Kit;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Icons;
using Ringfall.Content.Models.Things;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.EndToEnd;

public class ModelTests
{
    const int TriangleBudget = 2100;

    /// <summary>
    /// A 3 by 3 by 3 grid with steps of 0.5: i = 14 gives (2, 1, 1) / 2 = (1, 0.5, 0.5), the middle
    /// of a face. Only the eight corners shape the hull, so its volume must be 1.
    /// </summary>
    static readonly Vector3[] CubeWithClutter =
        [.. Enumerable.Range(0, 27).Select(i => new Vector3(i % 3, i / 3 % 3, i / 9) / 2)];

    /// <summary>
    /// Volumes come from the ideal shapes: the torus is 2π² · 2 · 0.5² = π², and the plus has an
    /// area of 5, times a depth of 2.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Box(1, 2, 3, Palette.Sun, bevel: 0), 6),
        ["mirrored box"] = (Box(1, 2, 3, Palette.Sun, bevel: 0).At(2, 0).BothSides(), 12),
        ["fully rounded box"] = (RoundBox(2, 2, 2, Palette.Sun, radius: 1, steps: 12), MathF.PI * 4 / 3),
        ["torus"] = (Torus(2, 0.5f, Palette.Sun, 64, 32), MathF.PI * MathF.PI),
        ["rod along z"] = (Rod(Vector3.Zero, Vector3.UnitZ * 2, 1, Palette.Sun, 64), 2 * MathF.PI),
        ["concave prism"] = (Prism(Outlines.Plus(1.5f, 0.5f), 2, Palette.Sun, bevel: 0), 10),
        ["clockwise prism"] = (Prism([(0, 0), (0, 2), (2, 0)], 1, Palette.Sun, bevel: 0), 2),
        ["hull of coplanar and inner points"] = (Hull(CubeWithClutter, Palette.Sun), 1),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    public static TheoryData<string> SkinIds => [.. Cast.Skins.Select(skin => skin.Id)];

    // The signed volume is only right if the surface is closed and every triangle faces outward.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        var (shape, expected) = Solids[name];
        // Each triangle forms a signed tetrahedron with the origin. Moving the shape off the
        // origin matters, because a face whose plane passes through it would add zero and could be
        // missing unnoticed.
        var volume = shape.At(3, 1, 2).Corners.ToArray().Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0].Position, Vector3.Cross(corners[1].Position, corners[2].Position)) / 6);

        // Flat facets cut inside a curved surface, so more room is left below the ideal volume
        // than above.
        Assert.InRange(volume, expected * 0.98f, expected * 1.001f);
    }

    [Theory]
    [MemberData(nameof(SkinIds))]
    public void A_skin_stands_on_the_ground_and_keeps_to_its_size_and_its_triangles(string id)
    {
        var body = Cast.Skins.Single(skin => skin.Id == id).Build(Clay.Coarse);

        Assert.InRange(body.TriangleCount, 1, TriangleBudget);
        Assert.InRange(body.Extent.Min.Y, -0.01f, 0.01f);
        Assert.InRange(body.Extent.Max.Y, 1.8f, 2.35f);
    }

    [Fact]
    public void Every_thing_has_sound_geometry() => Assert.All(
        ThingModels.Weapons.Concat(ThingModels.Items).Concat(Gliders.Canopies).Concat(Emoticons.All),
        thing =>
            Assert.DoesNotContain(thing.Value().Corners.ToArray(), corner => !float.IsFinite((corner.Position + corner.Normal).Length())));

    [Fact]
    public void An_icon_shows_the_nearer_part_inside_an_ink_outline_on_a_clear_ground()
    {
        const int Size = 128;
        var model = Ball(1, Palette.Coral, 24).Glowing() + Ball(0.3f, Palette.Sun).Glowing().At(0, 0, -1)
            + Ball(0.5f, Palette.Leaf).At(0, 0, 2);
        var pixels = IconPainter.Paint(model, Size).Pixels;
        // Skips 64 full rows of 128 pixels to take the middle one; row[25] then falls on the large
        // ball and row[64] on the small one in front of it.
        var row = pixels.Skip(Size * Size / 2).Take(Size).ToArray();

        Assert.Equal(0, pixels[0].A);
        Assert.Equal<Engine.Maths.Color32>(Palette.Ink, row.First(pixel => pixel.A == byte.MaxValue));
        Assert.Equal([Palette.Coral, Palette.Sun], new Engine.Maths.Color[] { row[Size / 5], row[Size / 2] });
    }
}

/*
 * Checks the geometry and textures of the block models by arithmetic, without drawing a frame.
 * Skin turns a model into a mesh, and Faces reduces that mesh to an area vector and a summed
 * normal for each triangle, which the first two tests compare with the lighting, the viewer or the
 * open sides. The outline test works on plain points, and the tileset test follows one skin as it
 * is switched from look to look.
 */
using Marrowind.Art.Models;
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Tests.Art;

public sealed class ModelTests
{
    /// <summary>
    /// Read by reflection, so a new public property that holds a model or a sequence of models is
    /// tested without being listed here.
    /// </summary>
    private static readonly Model[] Blocks =
    [
        .. typeof(BlockModels).GetProperties().SelectMany(property => property.GetValue(null) switch
        {
            Model model => [model],
            IEnumerable<Model> variants => variants,
            _ => [],
        }),
    ];

    public static TheoryData<string> BlockNames => [.. Blocks.Select(model => model.Name)];

    [Theory]
    [MemberData(nameof(BlockNames))]
    public void A_block_keeps_to_its_cell_and_is_lit_on_the_side_that_is_drawn(string name)
    {
        const float Reach = 0.62f;
        var mesh = new Skin().MeshOf(Blocks.Single(model => model.Name == name));

        Assert.All(mesh.Vertices, vertex =>
        {
            Assert.InRange(vertex.Position.X, -Reach, Reach);
            Assert.InRange(vertex.Position.Y, -Reach, Reach);
            Assert.Equal(1, vertex.Normal.Length(), 0.001f);
        });
        // Winding and lighting must agree, or a face would be lit from behind. The slack lets
        // triangles without area pass.
        Assert.All(Faces(mesh), face => Assert.True(Vector3.Dot(face.Area, face.Normal) > -1e-6f));
        // The viewer looks along positive Z, so only area vectors with a negative Z count.
        Assert.True(Faces(mesh).Sum(face => Math.Max(0, -face.Area.Z)) > 0.01f, "Nothing of it faces the viewer.");
    }

    [Fact]
    public void A_tile_of_base_has_side_faces_just_where_it_is_open()
    {
        (Sides Side, Vector3 Outward)[] directions =
            [(Sides.Top, Vector3.UnitY), (Sides.Left, -Vector3.UnitX), (Sides.Bottom, -Vector3.UnitY), (Sides.Right, Vector3.UnitX)];
        var skin = new Skin();
        for (var open = Sides.None; open <= Sides.All; open++)
        {
            var (model, turn) = BlockModels.BaseTiles.With(open);
            // The model comes with a turn, which has to be applied before its faces are compared
            // with the outward directions. The limit of 0.999 below allows about 2.5 degrees.
            var facings = Faces(skin.MeshOf(model)).Select(face => Vector3.Normalize(Vector3.Transform(face.Area, turn))).ToList();
            var built = directions.Where(direction => facings.Any(facing => Vector3.Dot(facing, direction.Outward) > 0.999f));

            Assert.Equal(open, built.Aggregate(Sides.None, (sides, direction) => sides | direction.Side));
        }
    }

    [Fact]
    public void An_outline_with_dents_is_filled_without_covering_them()
    {
        foreach (var outline in new[] { Outline.Chevron(1, 0.3f), Outline.Star(1, 0.3f, 5), Outline.Gear(1, 0.7f, 8).Mirrored() })
        {
            var points = outline.Points;
            // Both sums are twice an area: a unit square gives 2 here and 1 + 1 from its two
            // triangles. This one is signed and needs points that run counterclockwise. The next
            // takes absolute values, so a triangle laid over a dent makes it too large.
            var enclosed = points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum();
            var covered = outline.Triangulate().Sum(t => Math.Abs(Vector2.Cross(points[t.B] - points[t.A], points[t.C] - points[t.A])));

            Assert.Equal(enclosed, covered, 0.001f);
        }
    }

    [Fact]
    public void Each_tileset_has_its_own_colours_and_backdrop_and_HD_doubles_its_textures()
    {
        var skin = new Skin();
        var looks = new List<(Vector3 Base, long Backdrop)>();
        foreach (var tileset in Tileset.All)
        {
            skin.Wear(tileset, hd: false);
            var (surface, backdrop) = (skin.MaterialOf(Finish.Felt).Texture!, skin.MaterialOf(Finish.Backdrop).Texture!);
            // The sum of the pixels stands for the whole picture, and long keeps it from
            // overflowing.
            looks.Add((skin.MeshOf(BlockModels.Base).Vertices[0].Color, backdrop.Pixels.Sum(pixel => (long)pixel)));

            skin.Wear(tileset, hd: true);
            Assert.Equal(2 * surface.Width, skin.MaterialOf(Finish.Felt).Texture!.Width);
            Assert.Equal(2 * backdrop.Width, skin.MaterialOf(Finish.Backdrop).Texture!.Width);
        }

        Assert.Distinct(looks.Select(look => look.Base));
        Assert.Distinct(looks.Select(look => look.Backdrop));
    }

    /// <summary>For each triangle its area, as a vector out of its drawn side, and the way that its corners are lit.</summary>
    private static IEnumerable<(Vector3 Area, Vector3 Normal)> Faces(Mesh mesh) => mesh.Indices.Chunk(3).Select(corners =>
    {
        // Corners at (0,0,0), (1,0,0) and (0,1,0) give the area (0,0,-0.5), a face towards the
        // viewer. Swapping the factors of the cross product would flip that sign.
        var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
        return (Vector3.Cross(c.Position - a.Position, b.Position - a.Position) / 2, a.Normal + b.Normal + c.Normal);
    });
}

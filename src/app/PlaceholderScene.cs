/*
 * Fills a scene with a camera, a turning-free gem tilted to show its faces, the title and a few
 * samples of icon and text, without any level or game data. Build places them around the origin,
 * and Gem computes the mesh.
 */
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;

namespace Marrowind.App;

/// <summary>A lit shape and the title, until there is a level to show.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        // The camera stands six units back from the origin, where the gem is.
        var camera = scene.Add("Camera").Add(new Camera(Name) { Background = Color.Hex(0x141225) });
        camera.Node.Position = new Vector3(0, 0, -6);
        camera.Lighting.Lamp = new Color(0.5f, 0.4f, 0.3f);

        var root = scene.Add(Name, Name);
        var gem = root.AddChild("Gem").Add(new MeshRenderer(Gem(), new Material { Gloss = 0.5f }));
        gem.Node.Rotation = Angles.Euler(15, 25, 0);
        var title = root.AddChild("Title", 0, -1.6f);
        title.Add(new Panel { Size = new Vector2(3, 0.7f), CornerRadius = 0.2f, Color = Color.Hex(0x2A3142), BorderWidth = 0.02f, BorderColor = Color.White });
        title.Add(new Label("Marrowind <color=#5CF2C4>3D", new TextStyle(FontFace.Heading, 0.4f) { ColorTags = true }));
        root.AddChild("Icon", 2, 1).Add(new IconImage(new Icon("Check", "M4 12 L10 18 L20 6"), 0.4f));
        root.AddChild("Small", -2.4f, 1).Add(new Label("The quick brown fox jumps over the lazy dog, żółć", new TextStyle(FontFace.Body, 0.11f)));
    }

    private static Mesh Gem()
    {
        // The four corners around the middle, in order. Each neighbouring pair makes one triangle
        // with the top and one with the bottom, so eight faces and 24 vertices; the remainder
        // takes the last corner back to the first.
        Vector3[] ring = [-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ];
        List<Vertex> vertices = [];
        for (var i = 0; i < ring.Length; i++)
        {
            Add(ring[i], ring[(i + 1) % 4], Vector3.UnitY);
            // The pair is swapped for the lower half. Mirroring a triangle turns its winding
            // round, and the swap turns it back, so all faces wind the same way seen from outside.
            Add(ring[(i + 1) % 4], ring[i], -Vector3.UnitY);
        }

        return new Mesh("Gem", [.. vertices], [.. vertices.Select((_, i) => (ushort)i)]);

        // The gem is centred on the origin, so the sum of a face's corners points straight out of
        // it: (-1, 1, -1) for the first, about (-0.58, 0.58, -0.58) at length one. Corners aren't
        // shared between faces, which keeps the edges sharp.
        void Add(params Vector3[] corners) => vertices.AddRange(corners.Select(
            corner => new Vertex(corner, Vector3.Normalize(corners[0] + corners[1] + corners[2]), Color.Hex(0x4DE1FF).Rgb)));
    }
}

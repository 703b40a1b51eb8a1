using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>The recessed wall behind the blocks. It follows the view, so it has no end.</summary>
public sealed class BackWall(Skin skin) : Drawable
{
    // In pieces, so that light worked out for each vertex still shows the lamp's pool.
    private const int PieceSize = 4;
    private const int MostPiecesAcross = 40;

    private static readonly Model Piece = new("Back wall", (mesh, palette) =>
        mesh.In(palette.Backdrop).Plate(Outline.Square(PieceSize), BlockModels.Back))
    { Finish = Finish.Backdrop };

    public override void Draw(DrawList list, float opacity)
    {
        var seen = list.Camera.AreaSeenAt(BlockModels.Back);
        var first = Vector2.Round(seen.Min / PieceSize);
        var last = Vector2.Min(Vector2.Round(seen.Max / PieceSize), first + new Vector2(MostPiecesAcross));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
                skin.Draw(list, Piece, new MeshInstance(Matrix4x4.CreateTranslation(x * PieceSize, y * PieceSize, 0), Color.White));
        }
    }
}

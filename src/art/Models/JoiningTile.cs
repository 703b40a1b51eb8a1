namespace Marrowind.Art.Models;

/// <summary>
/// A square block that joins its neighbours: it has faces only on its open sides. Shapes that differ by a turn share one model, so six
/// draw calls cover all sixteen cases.
/// </summary>
public sealed class JoiningTile
{
    private const int SideCount = 4;

    private readonly (Model Model, Matrix4x4 Turn)[] pieces = new (Model, Matrix4x4)[(int)Sides.All + 1];

    internal JoiningTile(Func<Sides, Model> model)
    {
        for (var open = Sides.None; open <= Sides.All; open++)
        {
            if (pieces[(int)open].Model is not null)
                continue;

            var (shape, turned) = (model(open), (int)open);
            for (var turns = 0; turns < SideCount && pieces[turned].Model is null; turns++)
            {
                pieces[turned] = (shape, Matrix4x4.CreateRotationZ(turns * MathF.PI / 2));
                turned = (turned << 1 | turned >> SideCount - 1) & (int)Sides.All;
            }
        }
    }

    /// <summary>The model for a tile with those sides open, and how to turn it.</summary>
    public (Model Model, Matrix4x4 Turn) With(Sides open) => pieces[(int)open];
}

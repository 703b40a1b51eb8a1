using System.Text;

namespace Marrowind.Data.Levels.Text;

/// <summary>The part of the field that a picture covers, from its bottom left cell.</summary>
public readonly record struct Room(int X, int Y, int Width, int Height)
{
    public static Room WholeField => new(0, 0, LevelGrid.Width, LevelGrid.Height);

    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>A picture of the room, top row first, from the character of each of the field's cells.</summary>
    public string Draw(Func<int, int, char> symbolAt)
    {
        var picture = new StringBuilder();
        for (var y = Y + Height - 1; y >= Y; y--)
        {
            for (var x = X; x < X + Width; x++)
                picture.Append(symbolAt(x, y));

            if (y > Y)
                picture.Append('\n');
        }

        return picture.ToString();
    }
}

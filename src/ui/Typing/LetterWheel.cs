/*
 * Steer maps a direction to an edit of a TextEditor, which holds all the state. Turn selects the
 * letter before the caret and types another over it, which leaves the caret after the new letter,
 * so the next turn changes the same one. Next finds that letter by walking Letters in a circle
 * until the editor accepts one.
 */
using System.Text;

namespace Marrowind.UI.Typing;

/// <summary>Typing with four directions: up and down turn the letter before the caret, and right at the end adds one.</summary>
internal static class LetterWheel
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 -_.@#!/:?$%&*+=,;'\"()[]{}<>\\|^~`";

    public static void Steer(TextEditor editor, Vector2 direction)
    {
        if (direction.Y != 0)
            Turn(editor, (int)direction.Y);
        else if (direction.X > 0 && editor.Caret == editor.Text.Length && !editor.HasSelection)
            editor.Insert(Next(editor, from: -1, turn: 1));
        else
            editor.Step((int)direction.X, byWord: false, extend: false);
    }

    private static void Turn(TextEditor editor, int turn)
    {
        editor.MoveTo(editor.Caret, extend: false);
        editor.Step(-1, byWord: false, extend: true);
        var from = editor.HasSelection ? Letters.IndexOf(editor.SelectedText, StringComparison.Ordinal) : -1;
        // With no known letter to start from, the walk only goes forward: backward from -1, its
        // last step would give the index -1.
        editor.Insert(Next(editor, from, from < 0 ? 1 : turn));
    }

    private static string Next(TextEditor editor, int from, int turn)
    {
        for (var step = 1; step <= Letters.Length; step++)
        {
            // Adding the length keeps a backward step in range: from 0 with turn -1, step 1 gives
            // (0 - 1 + 95) % 95 = 94, the last letter.
            var letter = Letters[(from + step * turn + Letters.Length) % Letters.Length];
            if (editor.Accepts(new Rune(letter), editor.SelectionStart))
                return letter.ToString();
        }

        return "";
    }
}

/*
 * Shows a window of RowCount rows onto the owner's options, beginning at First. The labels are
 * made once and refilled in each late frame, so scrolling changes their texts and not their
 * places. Draw paints the surface, the highlight and the scroll bar beneath them from the same
 * DropDownList, which is read here and not changed.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Looks;

/// <summary>The rows of an open drop-down list, with a tick on the chosen one and a scroll bar when there are more.</summary>
internal sealed class DropDownListLook(DropDownList options) : Drawable
{
    private const float TextIndent = 56;
    private const float TickSize = 20;
    private const float BarWidth = 4;

    private readonly List<Label> rows = [];
    private IconImage tick = null!;

    public override void Draw(DrawList list, float opacity)
    {
        Card.DrawSurface(list, Node.World, options.Size, opacity);
        var inner = options.Size - new Vector2(2 * DropDownList.Padding);
        var pointed = new Vector2(0, options.RowY(options.Pointed - options.First));
        list.Add(Quad.At(Node.World, pointed, inner with { Y = DropDownList.RowHeight }) with
        {
            Color = Theme.Accent.Faded(opacity),
            BottomColor = Theme.AccentDeep.Faded(opacity),
            CornerRadius = Theme.ControlRadius,
        });

        // A float, so that the divisions by it below keep their fractions.
        float count = options.Owner.Options.Count;
        if (count <= options.RowCount)
            return;

        var travel = inner.Y - Theme.CardRadius;
        // With 10 options and 4 rows the bar is 0.4 of the travel high. Its centre lies at 0.3 of
        // the travel when First is 0 and at -0.3 when First is 6, so it touches either end
        // exactly. Halving the x as well puts it in the middle of the right padding.
        var centre = new Vector2(inner.X + DropDownList.Padding, travel * (1 - (2 * options.First + options.RowCount) / count)) / 2;
        list.Add(Quad.At(Node.World, centre, new Vector2(BarWidth, travel * options.RowCount / count)) with
        {
            Color = Theme.TextMuted.Faded(opacity),
            CornerRadius = BarWidth / 2,
        });
    }

    protected override void OnCreate()
    {
        var box = new Vector2(options.Size.X - TextIndent - 2 * DropDownList.Padding, 0);
        for (var row = 0; row < options.RowCount; row++)
        {
            // Positions are centres, so this puts the left edge of the text TextIndent from the
            // left edge of the list.
            var node = Node.AddChild("Option", TextIndent + (box.X - options.Size.X) / 2, options.RowY(row));
            rows.Add(node.Add(new Label("", TextStyles.Strong.Left()) { Size = box }));
        }

        tick = Node.AddChild("Tick").Add(new IconImage(Icons.Check, TickSize));
        Follow();
        Scheduler.EveryLateFrame(Life, Follow);
    }

    private void Follow()
    {
        for (var row = 0; row < rows.Count; row++)
        {
            // First plus the number of rows must not exceed the number of options, or this index
            // fails.
            rows[row].Text = options.Owner.Options[options.First + row];
            rows[row].Color = options.First + row == options.Pointed ? Theme.TextOnAccent : Theme.Text;
        }

        var chosenRow = options.Owner.Value - options.First;
        // The chosen option may be scrolled out of the window, and then no row can carry the tick.
        tick.Enabled = chosenRow >= 0 && chosenRow < rows.Count;
        tick.Color = options.Owner.Value == options.Pointed ? Theme.TextOnAccent : Theme.Accent;
        tick.Node.Position = new Vector3(TextIndent - TickSize - options.Size.X / 2, options.RowY(chosenRow), 0);
    }
}

/*
 * Keeps the state of an open drop-down: which rows show, from First on, and which one is pointed
 * at. Keys, drags and the wheel go through ScrollTo, which fits First and Pointed to each other,
 * and hovering picks only among the rows that show. A confirm or a click hands Pointed to the
 * owner's Choose, which closes the list and then reports the option if it is another. RowCount is
 * fixed at the start, so SetOptions closes the list before it replaces the options.
 */
using Marrowind.Art.Sound;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Sound;

namespace Marrowind.UI.Controls;

/// <summary>The open list of a <see cref="DropDown"/>. It scrolls when it is long, and a press anywhere else closes it.</summary>
public sealed class DropDownList(DropDown owner) : Control(owner.Context, SizeFor(owner)), IInputFocus, ISteerable
{
    internal const float Padding = 10;
    internal const float RowHeight = 48;

    private const int MostRows = 7;
    private const float WidthShare = 0.6f;

    private float dragAnchor;
    private bool wasDragged;

    /// <summary>The index of the option that a confirm would choose.</summary>
    public int Pointed { get; private set; } = owner.Value;

    public DropDown Owner => owner;

    /// <summary>The index of the option in the top row.</summary>
    internal int First { get; private set; }

    internal int RowCount { get; } = Math.Min(MostRows, owner.Options.Count);

    public bool Steer(Vector2 direction)
    {
        var next = Math.Clamp(Pointed - (int)direction.Y, 0, owner.Options.Count - 1);
        if (next != Pointed)
            Context.Sound.PlaySound(Sounds.NavigationMove, MixerGroups.UI);
        Pointed = next;
        // Scrolls only as far as it takes to show the pointed row: with 7 rows and First at 0,
        // pointing at 7 gives Clamp(0, 1, 7) = 1.
        ScrollTo(Math.Clamp(First, Pointed - RowCount + 1, Pointed));
        return true;
    }

    public void OnConfirm()
    {
        Context.Sound.PlaySound(Sounds.ButtonPress, MixerGroups.UI);
        owner.Choose(Pointed);
    }

    // The row that is pointed at always shows, so the list as a whole has no highlight.
    public void OnSelect()
    {
    }

    public void OnDeselect()
    {
    }

    internal static Vector2 SizeFor(DropDown owner) =>
        new(owner.Size.X * WidthShare, Math.Min(MostRows, owner.Options.Count) * RowHeight + 2 * Padding);

    internal float RowY(int row) => Size.Y / 2 - Padding - (row + 0.5f) * RowHeight;

    /// <summary>
    /// Claims every point, so that a press outside the box arrives here too and can close the list.
    /// </summary>
    protected internal override bool Contains(Vector2 point) => true;

    protected internal override void OnPointerDown(Vector2 point)
    {
        (dragAnchor, wasDragged) = (point.Y, false);
        if (IsOnList(point))
            OnPointerHover(point);
        else
            owner.Close();
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        // The cast drops part of a row and the anchor moves by whole rows, so the rest counts
        // towards the next: 100 upwards scrolls 2 rows, moves the anchor 96 and leaves 4.
        var rows = (int)((point.Y - dragAnchor) / RowHeight);
        dragAnchor += rows * RowHeight;
        wasDragged |= rows != 0;
        ScrollTo(First + rows);
    }

    protected internal override void OnPointerClick(Vector2 point)
    {
        if (!wasDragged && IsOnList(point))
            OnConfirm();
    }

    protected internal override void OnPointerHover(Vector2 point)
    {
        if (IsOnList(point))
            Pointed = First + Math.Clamp((int)MathF.Round((RowY(0) - point.Y) / RowHeight), 0, RowCount - 1);
    }

    protected internal override void OnWheel(float notches) => ScrollTo(First - Math.Sign(notches));

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
        // Puts the chosen row in the middle where the ends allow: of 10 options with 8 chosen, 8 -
        // 3 = 5 becomes 3.
        ScrollTo(Pointed - RowCount / 2);
        Node.Add(new DropDownListLook(this));
    }

    private bool IsOnList(Vector2 point) => Rect.Around(Vector2.Zero, Size).Contains(point);

    private void ScrollTo(int first)
    {
        First = Math.Clamp(first, 0, owner.Options.Count - RowCount);
        // Takes the pointed row along when a drag or the wheel scrolls past it. Without rows this
        // clamp would throw, but the owner opens no list without options.
        Pointed = Math.Clamp(Pointed, First, First + RowCount - 1);
    }
}

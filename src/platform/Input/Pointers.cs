using System.Runtime.InteropServices;

namespace Marrowind.Platform.Input;

/// <summary>The mouse and the fingers. Positions are pixels from the bottom left.</summary>
public sealed class Pointers
{
    private readonly List<Contact> contacts = [];
    private readonly List<Touch> touches = [];
    private Vector2 reportedMouse;
    private float reportedWheel;

    internal Pointers()
    {
    }

    /// <summary>This frame's touches, oldest first. The left mouse button is one of them.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>Whether a touch, or the left mouse button, began in this frame.</summary>
    public bool AnyBegan { get; private set; }

    /// <summary>Whether a real finger has ever touched the screen.</summary>
    public bool HasSeenFinger { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public bool MouseMoved { get; private set; }

    /// <summary>Notches that the wheel turned in this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>For the host.</summary>
    public void ReportMouse(Vector2 position)
    {
        reportedMouse = position;
        ReportTouch(Touch.MouseId, position, TouchPhase.Moved);
    }

    /// <summary>For the host: the left button.</summary>
    public void ReportMouseButton(bool down) => ReportTouch(Touch.MouseId, reportedMouse, down ? TouchPhase.Began : TouchPhase.Ended);

    /// <summary>For the host.</summary>
    public void ReportWheel(float notches) => reportedWheel += notches;

    /// <summary>For the host.</summary>
    public void ReportTouch(long id, Vector2 position, TouchPhase phase)
    {
        HasSeenFinger |= id != Touch.MouseId;
        foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
        {
            if (contact.Id != id || contact.End is not null)
                continue;

            contact.Position = position;
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
                contact.End = phase;
            return;
        }

        if (phase == TouchPhase.Began)
            contacts.Add(new Contact { Id = id, Position = position, LastShown = position });
    }

    internal void BeginFrame()
    {
        (MouseMoved, MousePosition) = (reportedMouse != MousePosition, reportedMouse);
        (Wheel, reportedWheel, AnyBegan) = (reportedWheel, 0, false);
        touches.Clear();
        foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
        {
            // A second tap within one frame waits its turn behind the first.
            if (IsShown(contact.Id))
                continue;

            var position = contact.HasBegun ? contact.Position : contact.LastShown;
            var delta = position - contact.LastShown;
            var phase = !contact.HasBegun ? TouchPhase.Began : contact.End ?? (delta == default ? TouchPhase.Stationary : TouchPhase.Moved);
            touches.Add(new Touch(contact.Id, position, delta, phase));
            AnyBegan |= phase == TouchPhase.Began;
            (contact.HasBegun, contact.LastShown, contact.IsDone) = (true, position, touches[^1].IsOver);
        }

        contacts.RemoveAll(static contact => contact.IsDone);
    }

    private bool IsShown(long id)
    {
        foreach (var touch in touches)
        {
            if (touch.Id == id)
                return true;
        }

        return false;
    }

    private record struct Contact(long Id, Vector2 Position, Vector2 LastShown, TouchPhase? End, bool HasBegun, bool IsDone);
}

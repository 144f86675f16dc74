/*
 * Turns finger reports, which may come several to a frame, into one list of pointers per frame.
 * Report stores the newest position and queues the contact change; Advance takes one queued change
 * per finger and rebuilds Pointers. A lifted finger keeps its entry, to be reused when its id
 * returns.
 */
namespace Gorrak.Engine;

/// <summary>The fingers on the screen. Each is listed from the frame it lands to the frame it lifts.</summary>
internal sealed class TouchScreen
{
    private readonly List<Finger> fingers = [];

    public List<Pointer> Pointers { get; } = [];

    public void Report(int id, Vector2 position, bool down)
    {
        Finger? finger = Find(id);
        if (finger is null)
        {
            if (!down)
            {
                return;
            }

            finger = new Finger { Id = id };
            fingers.Add(finger);
        }

        // Only a fresh landing sets Position; during a contact it holds the last position shown,
        // from which the delta is measured.
        if (down && finger.Contact.IsIdle)
        {
            finger.Position = position;
        }

        finger.Reported = position;
        finger.Contact.Report(down);
    }

    public void Advance()
    {
        Pointers.Clear();
        foreach (Finger finger in fingers)
        {
            // Must be read before the contact advances, which overwrites both flags.
            bool wasAway = !finger.Contact.Held && !finger.Contact.Released;
            finger.Contact.Advance();
            Switch contact = finger.Contact;
            if (!contact.Held && !contact.Released)
            {
                continue;
            }

            // A finger lands where it first touched, however far it has slid since.
            Vector2 position = wasAway ? finger.Position : finger.Reported;
            // Landing at x 10 and sliding to 14 within one frame shows 10 with no delta, then 14
            // with delta 4.
            Vector2 delta = contact.Pressed ? default : position - finger.Position;
            finger.Position = position;
            Pointers.Add(new Pointer(finger.Id, position, delta, contact.Pressed, contact.Held, contact.Released));
        }
    }

    public void LiftAll()
    {
        foreach (Finger finger in fingers)
        {
            finger.Contact.Report(false);
        }
    }

    private Finger? Find(int id)
    {
        foreach (Finger finger in fingers)
        {
            if (finger.Id == id)
            {
                return finger;
            }
        }

        return null;
    }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Reported;
        /// <summary>
        /// A field, not a property: Switch is a struct, so calls through a property would change a
        /// copy.
        /// </summary>
        public Switch Contact;
    }
}

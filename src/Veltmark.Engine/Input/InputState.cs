namespace Veltmark.Engine.Input;

/// <summary>
/// The mouse and the keyboard as one step sees them. The window or a script feeds events between steps. A step takes
/// at most one change of the button and of each key, and leaves the rest to the next, so no click is ever lost.
/// </summary>
public sealed class InputState
{
    private readonly Queue<Event> waiting = [];
    private readonly List<Keystroke> strokes = [];
    private Switches keys;
    private Switches button;
    private bool isPressUsed;

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Character,
    }

    /// <summary>In window pixels from the bottom left.</summary>
    public Vector2 Pointer { get; private set; } = new(-1, -1);

    /// <summary>How far the pointer has moved since the last step.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Where the latest press began.</summary>
    public Vector2 PressedAt { get; private set; }

    /// <summary>Whether the left button went down in this step.</summary>
    public bool ButtonDown => button.Pressed != 0 && !isPressUsed;

    /// <summary>True from the step of the press to the last one before the release.</summary>
    public bool ButtonHeld => button.Held != 0 && !isPressUsed;

    public bool ButtonUp => button.Released != 0 && !isPressUsed;

    /// <summary>The notches that the wheel has turned in this step; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>WASD and the arrows: each axis is -1, 0 or 1.</summary>
    public Vector2 Steering =>
        new(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));

    /// <summary>Whether fed events still wait for a step.</summary>
    public bool HasBacklog => waiting.Count > 0;

    /// <summary>While a text field has the keys, nothing else sees them.</summary>
    internal bool AreKeysTaken { get; set; }

    /// <summary>This step's characters and key presses, repeats included, in their order.</summary>
    internal List<Keystroke> Strokes => strokes;

    /// <summary>The button as it really is, whether or not the press has been used up.</summary>
    internal (bool Down, bool Held, bool Up) RawButton => (button.Pressed != 0, button.Held != 0, button.Released != 0);

    public bool KeyDown(Key key) => Sees(keys.Pressed, key);

    public bool KeyHeld(Key key) => Sees(keys.Held, key);

    public bool KeyUp(Key key) => Sees(keys.Released, key);

    /// <summary>Uses up the present press: until the next one the button reads as untouched, and clicks no object.</summary>
    public void UsePress() => isPressUsed = true;

    public void FeedPointer(Vector2 position) => waiting.Enqueue(new(Kind.Move, position));

    public void FeedButton(bool down) => waiting.Enqueue(new(Kind.Button, Down: down));

    public void FeedWheel(float notches) => waiting.Enqueue(new(Kind.Wheel, new(0, notches)));

    /// <summary>Pressing a key that is already held is a repeat, which only text fields notice.</summary>
    public void FeedKey(Key key, bool down) => waiting.Enqueue(new(Kind.Key, Code: (int)key, Down: down));

    public void FeedText(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            waiting.Enqueue(new(Kind.Character, Code: character));
    }

    internal void BeginStep()
    {
        var before = Pointer;
        (keys, button, Wheel) = (new() { Held = keys.Held }, new() { Held = button.Held }, 0);
        strokes.Clear();
        while (waiting.TryPeek(out var next) && Apply(next))
            waiting.Dequeue();
        PointerDelta = Pointer - before;
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private bool Sees(ulong set, Key key) => !AreKeysTaken && (set & Bit(key)) != 0;

    private int Axis(Key letter, Key arrow) => KeyHeld(letter) || KeyHeld(arrow) ? 1 : 0;

    /// <summary>False if the event has to wait for the next step.</summary>
    private bool Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move when button.HasChanged(1):
            case Kind.Button when button.HasChanged(1) || strokes.Count > 0:
            case Kind.Key when keys.HasChanged(Bit((Key)next.Code)):
                return false;
            case Kind.Move:
                Pointer = next.Amount;
                break;
            case Kind.Button:
                button.Set(1, next.Down);
                if (button.Pressed != 0)
                    (PressedAt, isPressUsed) = (Pointer, false);
                break;
            case Kind.Wheel:
                Wheel += next.Amount.Y;
                break;
            case Kind.Key:
                keys.Set(Bit((Key)next.Code), next.Down);
                if (next.Down)
                    strokes.Add(new((Key)next.Code, default));
                break;
            case Kind.Character:
                strokes.Add(new(null, (char)next.Code));
                break;
        }

        return true;
    }

    private readonly record struct Event(Kind Kind, Vector2 Amount = default, int Code = 0, bool Down = false);

    /// <summary>Up to 64 buttons, a bit each.</summary>
    private struct Switches
    {
        public ulong Held;
        public ulong Pressed;
        public ulong Released;

        public readonly bool HasChanged(ulong bit) => ((Pressed | Released) & bit) != 0;

        public void Set(ulong bit, bool down)
        {
            if (down)
                (Pressed, Held) = (Pressed | bit & ~Held, Held | bit);
            else
                (Released, Held) = (Released | bit & Held, Held & ~bit);
        }
    }
}

/// <summary>A pressed key, or else a typed character.</summary>
internal readonly record struct Keystroke(Key? Key, char Character);

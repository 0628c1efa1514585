/*
 * Polls Raylib for the mouse first, then typed text and keys, and turns the answers into events on
 * the game's input. The held keys and the last pointer position outlive a call, so a release or a
 * move is told from the state before it.
 */
using Raylib_cs;

namespace Veltmark.Desktop.Hosting;

/// <summary>Passes what the mouse and the keyboard have done on to the game.</summary>
internal sealed class InputFeed(ReleaseWatcher releases)
{
    /// <summary>
    /// Pairs keys by name: a Key without a KeyboardKey namesake makes Parse throw when the type is
    /// first used.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()));

    private readonly HashSet<KeyboardKey> held = [];
    private Vector2 pointer;

    public void Feed(InputState input, Screen screen)
    {
        FeedMouse(input, screen);
        for (int character; (character = Raylib.GetCharPressed()) != 0; )
            input.FeedText(char.ConvertFromUtf32(character));

        // The queue also holds a key that went down and up again within one picture.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            // Add returns false for a key already in the set, which marks a second press whose
            // release was not yet fed.
            if (Keys.TryGetValue(pressed, out var key))
                KeyPresses.Feed(input, key, isHeld: !held.Add(pressed));
        }

        foreach (var key in held)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                input.FeedKey(Keys[key], down: true);
            // A HashSet lets its own foreach go on after Remove.
            if (!Raylib.IsKeyDown(key) && held.Remove(key))
                input.FeedKey(Keys[key], down: false);
        }
    }

    private void FeedMouse(InputState input, Screen screen)
    {
        var share = Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Flips y to count from the bottom: (200, 150) in an 800 by 600 window becomes 0.25 across
        // and 0.75 up.
        var position = new Vector2(share.X, 1 - share.Y) * screen.Size;
        if (position != pointer)
            input.FeedPointer(pointer = position);

        bool isUp = Raylib.IsMouseButtonUp(MouseButton.Left),
            wentUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // Take comes first so that the flag is cleared on each call, even when Raylib saw the
        // release itself.
        var wasTapped = releases.Take() && isUp && !wentUp;
        if (wasTapped || Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.FeedButton(down: true);
        if (wasTapped || wentUp)
            input.FeedButton(down: false);
        if (Raylib.GetMouseWheelMove() is var notches and not 0)
            input.FeedWheel(notches);
    }
}

namespace Veltmark.Desktop.Hosting;

/// <summary>What a reported press of a key tells the game.</summary>
public static class KeyPresses
{
    /// <summary>
    /// A press of a key. One that the window reports while the key is still held was let go and pressed again within
    /// one picture, as a quick double press does when the pictures come slowly: its release goes first, so that the
    /// second press is not taken for a repeat and lost.
    /// </summary>
    public static void Feed(InputState input, Key key, bool isHeld)
    {
        if (isHeld)
            input.FeedKey(key, down: false);
        input.FeedKey(key, down: true);
    }
}

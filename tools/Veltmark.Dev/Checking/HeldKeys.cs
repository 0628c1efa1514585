namespace Veltmark.Dev.Checking;

/// <summary>
/// The keys that a driver holds down, fed to the game only as they change, as a person presses a key and lets it go.
/// </summary>
internal sealed class HeldKeys(Sandbox game)
{
    private readonly HashSet<Key> held = [];

    /// <summary>Holds these keys down, and only these.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (var key in held.Except(keys).ToList())
        {
            game.World.Input.FeedKey(key, down: false);
            held.Remove(key);
        }

        foreach (var key in keys.Where(held.Add))
            game.World.Input.FeedKey(key, down: true);
    }

    /// <summary>Forgets the keys, as a new world after a load holds none.</summary>
    public void Clear() => held.Clear();
}

namespace Veltmark.Game.Content;

/// <summary>Opens the game's pages. An address that is not set opens nothing, and its button is not offered.</summary>
public static class WebLinks
{
    public static bool IsSet(World world, string key) => world.Settings.GetString(key).Trim().Length > 0;

    public static void Open(World world, string address)
    {
        if (address.Trim().Length > 0)
            world.OpenAddress(address);
    }
}

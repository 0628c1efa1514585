namespace Veltmark.Game.Content;

/// <summary>
/// The settings of the online services. With no server address, the default, the game asks nothing of any network.
/// The values that the server checks must equal its own.
/// </summary>
public static class OnlineSettings
{
    /// <summary>The game's web server, such as "https://example.org"; empty means offline.</summary>
    public const string ServerKey = "ContentServer";

    /// <summary>The fixed four-digit number that every download report carries.</summary>
    public const string AdditionalKey = "TelemetryAdditional";

    /// <summary>The three-digit access code that every feedback message carries.</summary>
    public const string SecureKeyKey = "FeedbackSecureKey";

    public const string StoreKey = "StoreAddress";
    public const string ProbeKey = "BannerProbeAddress";
    public const string Banner1Key = "Banner1Address";
    public const string Banner2Key = "Banner2Address";
    public static readonly IReadOnlyList<string> LinkKeys = ["Link1Address", "Link2Address", "Link3Address"];

    public const int DefaultAdditional = 4127;
    public const string DefaultSecureKey = "318";

    /// <summary>Where the version and notes files lie on the server.</summary>
    public const string ContentPath = "/addr/Android/";

    /// <summary>Where the pack catalog and the packs lie on the server.</summary>
    public const string PacksPath = "/packs/";

    public const string TelemetryPath = "/mail/dlChk.php";
    public const string FeedbackPath = "/mail/sendmail.php";

    /// <summary>The server's address without a trailing "/", or none when it is not set or not allowed.</summary>
    public static string? Server(World world)
    {
        var address = world.Settings.GetString(ServerKey).Trim().TrimEnd('/');
        if (address.Length == 0)
            return null;
        if (WebClient.IsAllowed(address))
            return address;
        world.Log.Warning($"The server address \"{address}\" is not used: it must be https, or http on this machine.");
        return null;
    }

    public static int Additional(World world) => world.Settings.GetInt(AdditionalKey, DefaultAdditional);

    public static string SecureKey(World world) => world.Settings.GetString(SecureKeyKey, DefaultSecureKey);

    /// <summary>Points the packs at the server, or leaves them offline; call before any pack is asked for.</summary>
    public static void ApplyTo(World world) =>
        world.Packs.Server = Server(world) is { } server ? server + PacksPath : null;
}

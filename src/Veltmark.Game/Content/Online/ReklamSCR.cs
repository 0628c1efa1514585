namespace Veltmark.Game.Content;

/// <summary>Shows the two banners from the web when the game is online, and the pictures that ship with it otherwise.</summary>
public sealed class ReklamSCR : Component
{
    private const float ProbeTimeout = 5;

    /// <summary>The probe's answer is not read, but a page larger than this counts as no answer.</summary>
    private const long ProbeLimit = 4 << 20;

    [Setting]
    public Reklam_handler_SCR? reklamKezelo;

    [Setting]
    public Asset<Texture> img1;

    [Setting]
    public Asset<Texture> img2;

    /// <summary>The two banner surfaces.</summary>
    [Setting]
    public Image? _material;

    [Setting]
    public Image? _material2;

    [Setting]
    public SceneObject? alapKep1;

    [Setting]
    public SceneObject? alapKep2;

    [Setting]
    public SceneObject? materialKep1;

    [Setting]
    public SceneObject? materialKep2;

    protected override void OnCreate() => Run(CheckInternetConnection(Switch));

    /// <summary>One probe of the address in the settings; with none set the game counts as offline and asks nothing.</summary>
    public IEnumerable<Wait> CheckInternetConnection(Action<bool> action)
    {
        var address = World.Settings.GetString(OnlineSettings.ProbeKey).Trim();
        if (address.Length == 0)
        {
            action(false);
            yield break;
        }

        var probe = World.Web.Get(address, ProbeTimeout, ProbeLimit);
        yield return Wait.For(probe);
        action(probe.Succeeded);
    }

    private void Switch(bool connected)
    {
        alapKep1?.Active = !connected;
        alapKep2?.Active = !connected;
        materialKep1?.Active = connected;
        materialKep2?.Active = connected;
        if (!connected)
        {
            _material?.Texture = img1;
            _material2?.Texture = img2;
        }

        reklamKezelo?.Enabled = connected;
    }
}

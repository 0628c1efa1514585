namespace Veltmark.Game.Content;

/// <summary>Three buttons that open the game's video channel, social page and web site.</summary>
public sealed class OpenWebsiteButtons : Component
{
    [Setting]
    public string url1 = "";

    [Setting]
    public string url2 = "";

    [Setting]
    public string url3 = "";

    public void OpenURL1() => WebLinks.Open(World, url1);

    public void OpenURL2() => WebLinks.Open(World, url2);

    public void OpenURL3() => WebLinks.Open(World, url3);
}

/// <summary>Kept for the scenes that carry it; it does nothing.</summary>
public sealed class OpenLinksSCR : Component;

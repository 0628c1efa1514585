namespace Veltmark.Game.Tutorial;

/// <summary>The first-launch marker: written once the first launch has been handled.</summary>
public sealed class FirstOpen
{
    public const string FileName = "/saves/FirstOpen.rvj";

    /// <summary>"The first opening has been": the next launch goes to the start menu.</summary>
    public bool firstOpenMegvolt;

    public static bool HasHappened(DataFolder data) => data.Read<FirstOpen>(FileName)?.firstOpenMegvolt ?? false;
}

namespace Veltmark.Game.Tutorial;

/// <summary>
/// The first task panel: it writes the first-launch marker when it is missing, then stops the game until its close
/// button is pressed.
/// </summary>
public sealed class TtrlFirstTaskPanelSCR : Component
{
    private const string SavesFolder = "/saves";
    private const float SaveAfter = 0.42f;
    private const float StopAfter = 1;

    protected override void OnCreate()
    {
        After(SaveAfter, LoadAndSaveFirstOpen);
        After(StopAfter, TimeStopper);
    }

    public void LoadAndSaveFirstOpen()
    {
        Directory.CreateDirectory(World.Data.PathOf(SavesFolder));
        if (!World.Data.Exists(FirstOpen.FileName))
            World.Data.Write(FirstOpen.FileName, new FirstOpen { firstOpenMegvolt = true });
    }

    public void TimeStopper() => Time.Scale = 0;

    public void CloseThis()
    {
        Time.Scale = 1;
        Object.Destroy();
    }
}

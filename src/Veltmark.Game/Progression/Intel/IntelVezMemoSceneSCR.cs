using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Text;

namespace Veltmark.Game.Progression.Intel;

/// <summary>The reading room: both sides' intel items, of which the found ones open.</summary>
public sealed class IntelVezMemoSceneSCR : Component
{
    [Setting]
    public IntelBoxCheckerSCR intelBoxCheckerSCR = null!;

    [Setting]
    public IntelCanvasSCR intelSzovegSCR = null!;

    /// <summary>The machine side's items: slot n for item n; slot 0 carries none.</summary>
    [Setting]
    public Button?[] fkxBtnArray = [];

    /// <summary>The bio side's items: slot n - 44 for item n; slot 0 carries none.</summary>
    [Setting]
    public Button?[] vdmBtnArray = [];

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_tankValaszto? soundManagerSCR;

    /// <summary>Opens an item's text; the room goes on running while it is read.</summary>
    public void IntelMegnyitasa(int hanyas)
    {
        intelSzovegSCR.IntelBoxFeleveve(hanyas);
        Time.Scale = 1;
        soundManagerSCR?.OkeHangja();
    }

    public void CsapatValasztas() => soundManagerSCR?.CamLeptetesHangja();

    public void GoToMenu() => atvezSceneLoader.LoadLevel(SceneAddresses.Start);

    protected override void OnStart()
    {
        intelBoxCheckerSCR.Object.Active = true;
        intelBoxCheckerSCR.LoadIntelInfo();
        for (var item = 1; item <= IntelInfoSave.Items; item++)
            if (intelBoxCheckerSCR.IsFound(item) && ButtonOf(item) is { } button)
                button.Interactable = true;
    }

    private Button? ButtonOf(int item) =>
        item <= IntelInfoSave.LastMachineItem
            ? fkxBtnArray.ElementAtOrDefault(item)
            : vdmBtnArray.ElementAtOrDefault(item - IntelInfoSave.LastMachineItem);
}

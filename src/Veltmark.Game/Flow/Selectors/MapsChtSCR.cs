namespace Veltmark.Game.Flow;

/// <summary>"Maps cheat": enough taps on a quiet control open every mission of the selector, for this visit.</summary>
public sealed class MapsChtSCR : Component
{
    public const string CheatTitle = "Cheat mode ON";

    /// <summary>The taps that open the missions; one tap more is still counted.</summary>
    public const int Threshold = 7;

    [Setting]
    public MissionSelectorSCR msnSelSCR = null!;

    [Copied]
    private int chtBtnPressedNum;

    [Setting]
    public SceneObject chtStornoBtnGO = null!;

    [Setting]
    public Label foCimText = null!;

    public void BtnPressed()
    {
        if (chtBtnPressedNum > Threshold)
            return;

        chtBtnPressedNum++;
        chtStornoBtnGO.Active = true;
        World.Log.Info("mapList Pressed. -- chtBtnPressedNum: " + chtBtnPressedNum);
        if (chtBtnPressedNum >= Threshold)
            UnlockMapList();
    }

    public void UnlockMapList()
    {
        foCimText.Text = CheatTitle;
        msnSelSCR.UnlockAllMaps();
    }

    public void StornoNuming()
    {
        chtBtnPressedNum = 0;
        chtStornoBtnGO.Active = false;
        World.Log.Info("mapList cheat storno. -- chtBtnPressedNum: " + chtBtnPressedNum);
    }
}

namespace Veltmark.Game.Flow;

/// <summary>"Mission text into the menu": a label that shows one map's briefing once, in the stored language.</summary>
public sealed class KuldSzovMenubeSCR : Component
{
    [Setting]
    public PalyaAtvezetoSCR palyaTextSCR = null!;

    [Setting]
    public bool mutantE;

    /// <summary>The map's number, from 1.</summary>
    [Setting]
    public int palyaNum;

    [Setting]
    public Label palyaSzoveg = null!;

    protected override void OnCreate()
    {
        palyaTextSCR.LoadSelectedLanguage();
        palyaSzoveg.Text = palyaTextSCR.GiveThisMapText(mutantE, palyaNum);
        palyaTextSCR.Destroy();
        Destroy();
    }
}

namespace Veltmark.Game.Progression.Superweapons;

/// <summary>"Cheat": a hidden control of the upgrade screen, whose every twelfth press gives three points.</summary>
public sealed class swChtScr : Component
{
    private const int PressesBefore = 10;
    private const int Reward = 3;

    [Setting]
    public SwUpgSceneVezSCR swVezSCR = null!;

    /// <summary>"Press count".</summary>
    [Copied]
    private int nyomasSzama;

    public void ChtBTNclicked()
    {
        if (nyomasSzama <= PressesBefore)
        {
            nyomasSzama++;
            return;
        }

        nyomasSzama = 0;
        swVezSCR.AddHiddenPoints(Reward);
    }
}

namespace Veltmark.Game.Skirmish;

/// <summary>The side switch of the skirmish selector: which option panel the next step shows, and a clean preview.</summary>
public sealed class SkirmishSettingsSCR : Component
{
    /// <summary>The machine side is chosen.</summary>
    [Copied]
    private bool robCsapatE = true;

    [Setting]
    public SceneObject? robPanel;

    [Setting]
    public SceneObject? mutPanel;

    /// <summary>The picture that the map image shows before any ground is generated.</summary>
    [Setting]
    public Asset<Texture> terrSPRTorig;

    /// <summary>The map image that shows the generated ground.</summary>
    [Setting]
    public Image? terrIMGnew;

    public void RobSelected() => robCsapatE = true;

    public void MutSelected() => robCsapatE = false;

    public void GoToSkirmishDatasPanel()
    {
        robPanel?.Active = robCsapatE;
        mutPanel?.Active = !robCsapatE;
        if (terrIMGnew is { } image && terrSPRTorig.IsSet)
            image.Texture = terrSPRTorig;
    }
}

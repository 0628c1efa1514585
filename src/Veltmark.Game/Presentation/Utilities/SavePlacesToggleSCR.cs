namespace Veltmark.Game.Presentation.Utilities;

/// <summary>Switches the command view's bookmark buttons between going to a place and saving one.</summary>
public sealed class SavePlacesToggleSCR : Component
{
    public const string LoadCaption = "<size='25'>Save</size><br>Place";
    public const string SaveCaption = "Cancel";

    /// <summary>The buttons that go to a bookmark.</summary>
    [Setting]
    public SceneObject ldBTN1 = null!;

    /// <summary>The buttons that save one.</summary>
    [Setting]
    public SceneObject svBTN1 = null!;

    [Setting]
    public Label mainBTNtext = null!;

    /// <summary>Marks the place that a save would keep.</summary>
    [Setting]
    public SceneObject pozicioJelolo = null!;

    /// <summary>The buttons go to their places.</summary>
    [Copied]
    private bool loadISOn = true;

    /// <summary>The buttons save places rather than go to them.</summary>
    public bool IsSaving => !loadISOn;

    public void ToggleLSfunct()
    {
        loadISOn = !loadISOn;
        mainBTNtext.Text = loadISOn ? LoadCaption : SaveCaption;
        ldBTN1.Active = loadISOn;
        svBTN1.Active = !loadISOn;
        pozicioJelolo.Active = !loadISOn;
    }
}

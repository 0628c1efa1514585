namespace Veltmark.Game.Presentation;

/// <summary>The captions of the job buttons on the selection's row, which tell what the selected unit's job is doing.</summary>
public sealed class JobCaptions : Component
{
    [Setting]
    public Label? medicBtnText;

    [Setting]
    public Label? hackBtnText;

    [Setting]
    public Label? buildBtnText;

    [Setting]
    public Label? truckBtnText;

    [Setting]
    public Label? craneBtnText;

    protected override void OnCreate() => Scene.Events.On<JobCaptionShown>(this, Show);

    private void Show(JobCaptionShown shown)
    {
        var caption = shown.Job switch
        {
            JobButtons.Medic => medicBtnText,
            JobButtons.Hack => hackBtnText,
            JobButtons.Build => buildBtnText,
            JobButtons.Truck => truckBtnText,
            JobButtons.Crane => craneBtnText,
            _ => null,
        };
        caption?.Text = shown.Text;
    }
}

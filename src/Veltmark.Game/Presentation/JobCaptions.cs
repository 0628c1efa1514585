namespace Veltmark.Game.Presentation;

/// <summary>The captions of the job buttons on the selection's row, which tell what the selected unit's job is doing.</summary>
public sealed class JobCaptions : Component
{
    public Label? medicBtnText;
    public Label? hackBtnText;
    public Label? buildBtnText;
    public Label? truckBtnText;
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

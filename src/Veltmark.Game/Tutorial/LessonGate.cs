namespace Veltmark.Game.Tutorial;

/// <summary>
/// Holds controls back outside the one lesson that uses them. The production row's repeat and cancel would otherwise
/// let a newcomer queue one vehicle more than a lesson asks for, or call off the one a later lesson waits for, and the
/// lessons' money covers neither. It sits beside the lessons, so it keeps watch while the controls are hidden too.
/// </summary>
public sealed class LessonGate : Component
{
    [Setting]
    public TutorialFoVezerloSCR lessons = null!;

    /// <summary>The step during which the controls answer.</summary>
    [Setting]
    public int step;

    [Setting]
    public Button[] controls = [];

    protected override void OnFrame()
    {
        foreach (var control in controls)
            control.Interactable = lessons.actTaskNUM == step;
    }
}

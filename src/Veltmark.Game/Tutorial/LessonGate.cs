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

    /// <summary>The step that the controls were last set for.</summary>
    private int setFor = -1;

    protected override void OnFrame()
    {
        if (lessons.actTaskNUM == setFor)
            return;

        setFor = lessons.actTaskNUM;
        foreach (var control in controls)
            control.Interactable = setFor == step;
    }
}

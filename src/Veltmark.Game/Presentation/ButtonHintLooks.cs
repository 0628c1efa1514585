namespace Veltmark.Game.Presentation;

/// <summary>
/// The hint of a lesson's button stage, beside the lesson on its object: a pointer to the button and its text, shown
/// from the moment the lesson's unit is selected until its button is pressed.
/// </summary>
public abstract class ButtonHintLooks : Component
{
    protected override void OnCreate() => Scene.Events.On<LessonHintShown>(this, Object, hint =>
        {
            if (hint.Shown)
                Show();
            else
                Hide();
        });

    protected abstract void Show();

    protected abstract void Hide();

    protected static SceneObject? Shown(SceneObject? hint)
    {
        hint?.Active = true;
        return hint;
    }
}

/// <summary>The truck lesson's hint to press the truck's button.</summary>
public sealed class TruckLessonLooks : ButtonHintLooks
{
    /// <summary>The pointer to the truck's button, and its text.</summary>
    [Setting]
    public SceneObject? truckTeachUI;

    [Setting]
    public SceneObject? truckTeachText;

    [Copied]
    private SceneObject? truckUIclone;

    [Copied]
    private SceneObject? truckTextclone;

    protected override void Show() => (truckTextclone, truckUIclone) = (Shown(truckTeachText), Shown(truckTeachUI));

    protected override void Hide()
    {
        truckTextclone?.Destroy();
        truckUIclone?.Destroy();
    }
}

/// <summary>The crane lesson's hint to press the crane's button.</summary>
public sealed class CraneLessonLooks : ButtonHintLooks
{
    /// <summary>The pointer to the crane's button, and its text.</summary>
    [Setting]
    public SceneObject? craneTeachUI;

    [Setting]
    public SceneObject? craneTeachText;

    [Copied]
    private SceneObject? craneUIclone;

    [Copied]
    private SceneObject? cranetextclone;

    protected override void Show() => (cranetextclone, craneUIclone) = (Shown(craneTeachText), Shown(craneTeachUI));

    protected override void Hide()
    {
        cranetextclone?.Destroy();
        craneUIclone?.Destroy();
    }
}

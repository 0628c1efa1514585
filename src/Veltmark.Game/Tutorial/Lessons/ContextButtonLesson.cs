using Veltmark.Game.Save;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// A lesson on a special unit's own button, in three stages: when the player selects such a unit, its button gets a
/// blinking frame and a hint above it; when the button has been pressed, the closing message asks for the order; when
/// the order is given, the lesson goes. A stage once entered holds, even if the unit is deselected. A battle saved
/// after the lesson went comes back without it, and without its messages.
/// </summary>
public abstract class ContextButtonLesson : Component, IHintedZone
{
    /// <summary>Stage 2 (the button is marked) and stage 3 (the closing message waits for the order) are running.</summary>
    [Copied]
    private bool masodikMehet;

    [Copied]
    private bool harmadikMehet;

    /// <summary>The size of the hint above the button, and the scale of the frame round it.</summary>
    protected abstract (Vector2 HintSize, float HintScale, float FrameScale) Layout { get; }

    /// <summary>The selected unit of the lesson's kind, as the battle's command publishes it.</summary>
    protected abstract SceneObject? SelectedUnit { get; }

    protected abstract SceneObject? Button { get; set; }

    protected abstract SceneObject? OpeningMessage { get; }

    protected abstract SceneObject? ClosingMessage { get; }

    protected abstract SceneObject? FrameTemplate { get; }

    protected abstract SceneObject? HintTemplate { get; }

    protected abstract (SceneObject? Frame, SceneObject? Hint) Marks { get; set; }

    /// <summary>Takes the selected unit's order component.</summary>
    protected abstract void TakeUnit(SceneObject unit);

    /// <summary>The unit's button has armed its order.</summary>
    protected abstract bool IsArmed { get; }

    /// <summary>The order has been given.</summary>
    protected abstract bool IsOrdered { get; }

    /// <summary>
    /// Finds the button, which stays hidden until the battle's command shows it for a selected unit. A restored battle
    /// may have given the unit its selection back already, and then its button stays as the command showed it.
    /// </summary>
    protected void HideButton(SceneObject? button)
    {
        Button = button;
        if (SelectedUnit.IfAlive() is null)
            button.IfAlive()?.Active = false;
    }

    /// <summary>Just before the closing message shows.</summary>
    protected virtual void BeforeClosing() { }

    protected override void OnFrame()
    {
        if (!masodikMehet && !harmadikMehet && SelectedUnit.IfAlive() is { } unit)
            MarkButton(unit);
        if (masodikMehet)
            KeepHintWithButton();
        if (masodikMehet && IsArmed)
            AskForOrder();
        if (harmadikMehet && IsOrdered)
            End();
    }

    private void MarkButton(SceneObject unit)
    {
        TakeUnit(unit);
        OpeningMessage.IfAlive()?.Destroy();
        var (hintSize, hintScale, frameScale) = Layout;
        Marks = (FrameOn(Button, frameScale), HintAbove(Button, hintSize * hintScale));
        masodikMehet = true;
    }

    /// <summary>
    /// The hint shows only while its button does: with the unit let go or fallen, the command hides the button, and a
    /// hint left standing would point at nothing over the row of call-ins. It comes back with the button.
    /// </summary>
    private void KeepHintWithButton()
    {
        var shown = Button.IfAlive()?.IsActive == true;
        if (Marks.Hint.IfAlive() is { } hint && hint.Active != shown)
            hint.Active = shown;
    }

    private void AskForOrder()
    {
        var (frame, hint) = Marks;
        frame.IfAlive()?.Destroy();
        hint.IfAlive()?.Destroy();
        BeforeClosing();
        ClosingMessage.IfAlive()?.Active = true;
        (masodikMehet, harmadikMehet) = (false, true);
    }

    public void HintsAsEnded()
    {
        OpeningMessage.IfAlive()?.Destroy();
        ClosingMessage.IfAlive()?.Destroy();
    }

    private void End()
    {
        ClosingMessage.IfAlive()?.Destroy();
        Object.Destroy();
    }

    /// <summary>The frame is the scene's own when it gives one, else the lessons' blinking frame at the button's shape.</summary>
    private SceneObject? FrameOn(SceneObject? button, float scale)
    {
        if (button.IfAlive() is not { } control)
            return null;
        if (FrameTemplate is not { } template)
            return LessonHighlight.Frame(control, new(scale), Vector2.Zero);

        var frame = template.CopyUnder(control);
        frame.Active = true;
        if (frame.Get<Widget>() is { } widget)
            (widget.AnchorMin, widget.AnchorMax, widget.Offset, widget.Floats) = (
                Vector2.Zero,
                Vector2.One,
                default,
                true
            );
        return frame;
    }

    /// <summary>
    /// The hint stands over the button, above whatever the rows of the HUD put there, and follows it at any size of the
    /// window; it lets the pointer through.
    /// </summary>
    private SceneObject? HintAbove(SceneObject? button, Vector2 size)
    {
        if (
            button.IfAlive()?.Get<Widget>() is not { } control
            || control.Object.GetInParents<Canvas>() is not { } canvas
            || HintTemplate is not { } template
        )
            return null;

        var hint = template.CopyUnder(canvas.Object);
        hint.Active = true;
        if (hint.Get<Widget>() is { } widget)
        {
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.Zero, new(0.5f, 0));
            (widget.Size, widget.Floats, widget.IgnoresPointer) = (size, true, true);
            // Opaque, since it covers the row above the button for a moment.
            widget.Color = widget.Color.WithAlpha(1);
            hint.Add(new HintOverControl { control = control, hint = widget });
        }
        return hint;
    }
}

/// <summary>Keeps a lesson's hint just over the control it names, wherever the HUD's layout moves that control.</summary>
public sealed class HintOverControl : Component
{
    private const float Gap = 8;

    [Setting]
    public Widget control = null!;

    [Setting]
    public Widget hint = null!;

    protected override void OnLateFrame()
    {
        if (!control.Exists())
            return;

        var area = control.Rect;
        hint.Offset = new(area.Centre.X + Apart(area), area.Top + Gap);
    }

    /// <summary>
    /// The medic's and the bus's lessons may mark their buttons side by side at once, with both units chosen: their
    /// hints then part sideways, each by half of what they would share, so that neither stands over the other's words.
    /// </summary>
    private float Apart(Rect area)
    {
        var shift = 0f;
        foreach (HintOverControl other in Scene.All<HintOverControl>())
        {
            if (other == this || !other.control.Exists())
                continue;

            var beside = other.control.Rect;
            var away = area.Centre.X - beside.Centre.X;
            var needed = (hint.Size.X + other.hint.Size.X) / 2 + Gap;
            if (MathF.Abs(away) < needed && MathF.Abs(area.Top - beside.Top) < hint.Size.Y)
                shift += (needed - MathF.Abs(away)) / 2 * (away < 0 ? -1 : 1);
        }
        return shift;
    }
}

namespace Veltmark.Engine.Interface.Controls;

/// <summary>
/// Text that the player types, shown literally. While it has the focus it takes all the keys. A display that scrolls
/// keeps the caret's line in view as the caret moves, and the wheel scrolls it too.
/// </summary>
public sealed class InputField : Control
{
    private const float BlinksPerSecond = 1.2f;

    [Copied]
    private string text = "";

    private int caret;

    /// <summary>The child that shows the text.</summary>
    public Label? Display { get; set; }

    /// <summary>The child that is shown while there is no text.</summary>
    public Label? Placeholder { get; set; }

    public int MaxLength { get; set; } = 1000;

    /// <summary>Whether Enter begins a new line, rather than ending the editing.</summary>
    public bool Multiline { get; set; }

    [field: Copied]
    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when it loses the focus.</summary>
    [field: Copied]
    public Signal<string> EditEnded { get; } = new();

    /// <summary>A new text raises <see cref="Changed"/> at once.</summary>
    public string Text
    {
        get => text;
        set => Replace(0, text.Length, value ?? "");
    }

    public bool HasFocus => World.Interface.Focus == this;

    public void Focus()
    {
        if (HasFocus)
            return;

        World.Interface.Focus?.Unfocus();
        (World.Interface.Focus, caret) = (this, text.Length);
        KeepCaretInView();
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;

        World.Interface.Focus = null;
        EditEnded.Raise(text);
    }

    internal void TakeKeys()
    {
        foreach (var (key, character) in World.Input.Strokes)
        {
            if (!HasFocus || !Interactable)
                break;
            if (key is not null)
                Obey(key.Value);
            else if (!char.IsControl(character) && !char.IsSurrogate(character))
                Insert(character);
        }
    }

    protected internal override void Paint(Painter painter)
    {
        PaintPlate(painter, Area, IsHovered || HasFocus);
        if (!HasFocus || Display is null || Time.RealNow * BlinksPerSecond % 1 > 0.6f)
            return;

        var (area, scrolls) = (Display.Area, Display.Scrolls);
        var scrolled = scrolls ? Display.FirstLine * Display.LineStep : 0;
        var mark = Display.Block.Caret(caret, area.Size, Display.Wraps, Display.Align, scrolls);
        if (!scrolls || Display.Shows(Display.Block.LineOf(caret, area.Width)))
            painter.Box(mark.Moved(new(area.X, area.Top + scrolled)), Accent);
    }

    /// <summary>A turn of the wheel over a display that scrolls moves it a line a notch; up shows the earlier lines.</summary>
    internal void Turn(float notches)
    {
        if (Display is not { Scrolls: true } shown || notches == 0)
            return;

        var lines = Math.Sign(notches) * Math.Max(1, (int)MathF.Round(MathF.Abs(notches)));
        ScrollTo(shown, shown.FirstLine - lines);
    }

    protected override void OnDisabled(Cause cause)
    {
        base.OnDisabled(cause);
        if (HasFocus)
            World.Interface.Focus = null;
    }

    private protected override void OnPress(Vector2 point) => Focus();

    private void Obey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                Replace(caret - 1, 1, "");
                break;
            case Key.Delete when caret < text.Length:
                Replace(caret, 1, "");
                break;
            case Key.Left or Key.Right:
                caret = Math.Clamp(caret + (key == Key.Left ? -1 : 1), 0, text.Length);
                KeepCaretInView();
                break;
            case Key.Home or Key.End:
                caret = key == Key.Home ? 0 : text.Length;
                KeepCaretInView();
                break;
            case Key.Enter when Multiline:
                Insert('\n');
                break;
            case Key.Enter or Key.Escape:
                Unfocus();
                break;
        }
    }

    private void Insert(char character)
    {
        if (text.Length < MaxLength)
            Replace(caret, 0, character.ToString());
    }

    private void Replace(int start, int length, string with)
    {
        var before = text;
        (text, caret) = (text.Remove(start, length).Insert(start, with), start + with.Length);
        Display?.Text = text;
        Placeholder?.Visible = text.Length == 0;
        KeepCaretInView();
        if (text != before)
            Changed.Raise(text);
    }

    /// <summary>Scrolls the display, where it scrolls, as little as shows the caret's line.</summary>
    private void KeepCaretInView()
    {
        if (Display is not { Scrolls: true } shown)
            return;

        var line = shown.Block.LineOf(caret, shown.Rect.Width);
        ScrollTo(shown, Math.Clamp(shown.FirstLine, line - shown.LinesShown + 1, line));
    }

    private static void ScrollTo(Label shown, int first)
    {
        var last = shown.Block.LineCount(shown.Rect.Width) - shown.LinesShown;
        shown.FirstLine = Math.Clamp(first, 0, Math.Max(0, last));
    }
}

namespace Veltmark.Engine.Interface.Controls;

/// <summary>Text that the player types, shown literally. While it has the focus it takes all the keys.</summary>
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

        var area = Display.Area;
        painter.Box(
            Display.Block.Caret(caret, area.Size, Display.Wraps, Display.Align).Moved(new(area.X, area.Top)),
            Accent
        );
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
                break;
            case Key.Home or Key.End:
                caret = key == Key.Home ? 0 : text.Length;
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
        if (text != before)
            Changed.Raise(text);
    }
}

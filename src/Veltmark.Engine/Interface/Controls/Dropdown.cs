namespace Veltmark.Engine.Interface.Controls;

/// <summary>One choice out of a list that opens over everything else.</summary>
public sealed class Dropdown : Control
{
    private const float RowHeight = 32;
    private const float Margin = 4;

    [Copied]
    private int value;

    private SceneObject? list;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(this.value);
        }
    } = [];

    /// <summary>The child that shows the choice. The list's rows take their look from it.</summary>
    public Label? Caption { get; set; }

    [field: Copied]
    public Signal<int> Changed { get; } = new();

    /// <summary>The index of the choice; a new one raises <see cref="Changed"/> at once.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed.Raise(this.value);
        }
    }

    public bool IsOpen => list.Exists();

    public void SetSilently(int index)
    {
        value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption?.Text = Options.Count > 0 ? Options[value] : "";
    }

    /// <summary>
    /// Shows a caption that is none of the options, for a value that came about elsewhere; the value is then -1, so
    /// that choosing any option raises <see cref="Changed"/>.
    /// </summary>
    public void ShowOther(string caption)
    {
        value = -1;
        Caption?.Text = caption;
    }

    protected internal override void Paint(Painter painter)
    {
        PaintPlate(painter, Area, IsHovered || IsOpen);
        painter.Chevron(new(Area.Right - 20, Area.Centre.Y), new(0, IsOpen ? 5 : -5), Accent);
    }

    protected override void OnDisabled(Cause cause)
    {
        base.OnDisabled(cause);
        Close();
    }

    private protected override void OnClick()
    {
        list = Scene.Add("DropdownList");
        list.Add(new Canvas { Order = int.MaxValue });
        list.AddChild("Outside").Add(new Button { Alpha = 0 }).Clicked.Add(Close);

        var sheet = list.AddChild("Options").Add(NewSheet());
        foreach (var (index, option) in Options.Index())
            AddRow(sheet, index, option);
    }

    /// <summary>
    /// Below the drop-down, or where there is no room below, over the whole of it and as much higher as it takes to
    /// stay on the screen, so that its edge never runs across the caption.
    /// </summary>
    private Panel NewSheet()
    {
        var (closed, height) = (Rect, Options.Count * RowHeight + 2 * Margin);
        var below = closed.Y - Margin - height;
        return new()
        {
            AnchorMax = default,
            Pivot = default,
            Offset = new(closed.X, below >= 0 ? below : MathF.Max(0, closed.Top - height)),
            Size = new(closed.Width, height),
            Color = Color.WithAlpha(1),
            Edge = Edge,
            Layout = new ColumnLayout { Padding = new(Margin) },
        };
    }

    private void AddRow(Panel sheet, int index, string option)
    {
        var row = sheet
            .Object.AddChild(option)
            .Add(
                new Button
                {
                    Size = new(0, RowHeight),
                    Color = sheet.Color,
                    Accent = Color.Clear,
                }
            );
        var color = index == value ? Accent : Caption?.Color ?? Color.White;
        row.Object.AddChild("Text")
            .Add(
                new Label
                {
                    Text = option,
                    Size = new(-16, 0),
                    Wraps = false,
                    Color = color,
                    FontSize = Caption?.FontSize ?? 16,
                }
            );
        row.Clicked.Add(() =>
        {
            Close();
            Value = index;
        });
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }
}

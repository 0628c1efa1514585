/*
 * Lays out widgets on one canvas and checks their rectangles, text and events. Rectangles are
 * given by their lower left corner with Y growing upwards, and they can be read straight after a
 * change, without a step. Where the drawn result matters, the interface is painted into a
 * LetterRecorder, which turns the letters back into lines of text. Clicks and keys go through
 * Play, which runs script lines on the shared sandbox.
 */
using Veltmark.Dev;
using Veltmark.Dev.Scripts;
using Veltmark.Engine.Interface.Layouts;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Tests.Engine.Interface;

public sealed class WidgetTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly Canvas canvas;

    public WidgetTests() => canvas = game.Scene.Canvas();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1280, 720, 1164, 662, 100)]
    [InlineData(2560, 1440, 2328, 1324, 200)]
    [InlineData(2560, 720, 2444, 662, 100)]
    [InlineData(1920, 1536, 1688, 1420, 200)]
    public void A_widget_keeps_to_its_corner_in_any_window(int width, int height, float x, float y, float pixels)
    {
        // At 1280 x 720 the panel's left edge is 1280 - 16 - 100 = 1164 and its bottom 720 - 8 -
        // 50 = 662. At 2560 x 1440 margins and size double: 2560 - 32 - 200 = 2328. A window that
        // is only wider keeps the single size.
        var panel = canvas.Panel("Panel").At(Align.TopRight, 16, 8).Sized(100, 50);

        game.World.Screen.Resize(width, height);

        Assert.Equal(new Rect(x, y, pixels, pixels / 2), panel.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 440, 400)]
    [InlineData(1120, 400, 400)]
    [InlineData(960, 400, 300)]
    public void A_widget_with_a_clearance_moves_in_then_narrows_on_a_narrow_window(int width, float x, float breadth)
    {
        // The panel keeps 400 clear on its left and 260 on its right. Centred in 1120 it would
        // start at 360, so it moves to 400. In 960 only 960 - 400 - 260 = 300 is left, so it
        // narrows as well.
        var panel = canvas.Panel("Panel").At(Align.Top).Sized(400, 50).Clearing(400, 260);

        game.World.Screen.Resize(width, 720);

        Assert.Equal(new Rect(x, 670, breadth, 50), panel.Rect);
    }

    [Fact]
    public void A_column_fits_its_visible_children_and_a_row_shares_what_is_left()
    {
        var column = canvas.Panel("Panel").AsColumn(gap: 10, padding: 5).At(Align.BottomLeft).Wide(210);
        column.Button("Gone").Hidden();
        column.Button("First");
        var row = column.Row(gap: 0);
        row.Button("Fixed").Wide(50);
        var rest = row.Button("Rest").Growing();

        // Padding 5, button 40, gap 10, row 40 and padding 5 make 100; the hidden button adds
        // neither height nor gap. Of the 200 inside the padding, the fixed button takes 50 and the
        // growing one gets 150.
        Assert.Equal(100, column.Rect.Height);
        Assert.Equal(new Rect(55, 5, 150, 40), rest.Rect);
    }

    [Theory]
    [InlineData("<b>a</b><br><color=#FF0000><size=16px>b</size></color>", "a\nb")]
    [InlineData("half <col", "half ")]
    [InlineData("half <color=re", "half ")]
    [InlineData("1 < 2 <b>and</b> <unknown>", "1 < 2 and <unknown>")]
    public void Tags_are_obeyed_and_never_shown(string text, string shown)
    {
        // A known tag cut off at the end of the text is dropped, while an unknown tag or a lone <
        // is shown as written.
        Assert.Equal(shown, canvas.Label(text).PlainText);
        // Literal has to make the same text come out whole, tags and all.
        Assert.Equal(text, canvas.Label(RichText.Literal(text)).PlainText);
    }

    [Fact]
    public void Text_wraps_where_it_has_room_and_shrinks_where_it_has_none()
    {
        const string Text = "Árvíztűrő țară, съешь ещё";
        var free = canvas.Label(Text, 20).Wide(160);
        var tight = canvas.Label(Text, 20).Sized(220, 24);

        // Accented Latin and Cyrillic letters must be in both typefaces, or the sizes below would
        // be measured on missing letters.
        Assert.All(Text, letter => Assert.True(Typeface.Regular.Has(letter) && Typeface.Bold.Has(letter)));
        // With only its width set, the label grows in height and keeps its size; with both set, it
        // has to shrink.
        Assert.Equal((50, 20), (free.Rect.Height, free.FittedFontSize));
        Assert.InRange(tight.FittedFontSize, 14, 19);
    }

    /// <summary>A word is never broken while a smaller size keeps it whole: "MHarvester" used to read "MHarve" / "ster".</summary>
    [Theory]
    [InlineData("Pistol buggy", 72, 14)]
    [InlineData("MHarvester", 72, 12)]
    [InlineData("MHarvester", 58, 9.78f)]
    public void Text_breaks_only_at_spaces_and_a_word_too_wide_shrinks_whole(string text, float width, float size)
    {
        // The buggy's name keeps size 14 by breaking at its space. The single word has no such
        // place, so its size falls with the width.
        var label = canvas.Label(text, 14).Strong().Sized(width, 34);

        Assert.Equal(size, label.FittedFontSize, 0.01f);
    }

    /// <summary>
    /// A minus sign keeps to its number: the Gunner's card read "Reload -" over "0.4s". A hyphen between words still
    /// ends a line where the next word does not fit.
    /// </summary>
    [Theory]
    [InlineData("HP +50  Reload -0.4s", "HP +50  Reload -", "HP+50Reload|-0.4s")]
    [InlineData("Ferrocant-Kolonne", "Ferrocant-", "Ferrocant-|Kolonne")]
    public void Lines_break_at_a_hyphen_between_words_and_never_after_a_minus_sign(
        string text,
        string firstLineRoom,
        string lines
    )
    {
        // The room is measured from the text that should just fit, in the same font size, with one
        // unit to spare. For the minus sign that text includes the sign, so only the rule, not
        // lack of room, can send it to the next line.
        var room = canvas.Label(firstLineRoom, 18).Hidden().ContentWidth() + 1;
        canvas.Label(text, 18).At(Align.TopLeft).Sized(room, 100);

        var letters = new LetterRecorder();
        game.World.Interface.Paint(letters);

        Assert.Equal(lines, letters.Lines);
    }

    [Theory]
    [InlineData(true, "70")]
    [InlineData(false, "")]
    public void Widgets_in_the_world_are_drawn_over_a_camera_s_picture_only_where_it_shows_them(
        bool shows,
        string drawn
    )
    {
        game.Scene.Add("Camera").Add(new Camera { ShowsWorldWidgets = shows });
        // The unit stands ahead of the camera in both cases, so the camera's setting alone decides
        // whether the label is drawn.
        game.Scene.Add("Unit", new Vector3(0, 0, 10)).Overhead("Bar", 2, 48, 16).Label("70");
        game.Step();

        var letters = new LetterRecorder();
        game.World.Interface.Paint(letters);

        Assert.Equal(drawn, letters.Lines);
    }

    /// <summary>
    /// A field of many lines keeps its letters' size and shows the lines round the caret, which the wheel moves from:
    /// past a dozen lines the feedback form's message shrank to 6 pixels.
    /// </summary>
    [Fact]
    public void A_field_of_many_lines_scrolls_to_its_caret_at_its_own_size()
    {
        var field = canvas.Field("Message", lines: 3).At(Align.BottomLeft, 16, 300);
        // The click gives the field the focus, without which the typed text would not reach it.
        Play("click /Canvas/Message");
        for (var line = 1; line <= 9; line++)
            Play($"type \"Line {line}\"\nkey Enter down\nkey Enter up");
        Play("type \"End\"");

        Assert.Equal(Theme.ControlText, field.Display!.FittedFontSize);
        // Ten lines were typed and the field shows three, so the caret at the end brings up the
        // last three.
        Assert.Equal("Line8|Line9|End", Drawn().Lines);
        Assert.All(Drawn().Sizes, size => Assert.Equal(Theme.ControlText, size));
        Play("key Home down\nkey Home up");
        Assert.Equal("Line1|Line2|Line3", Drawn().Lines);
        // The wheel scrolls two lines down from the first and leaves the caret where Home put it.
        Play("pointer 100 340\nwheel -2");
        Assert.Equal("Line3|Line4|Line5", Drawn().Lines);
        // A turn far past the end stops at the last full view.
        Play("wheel -40");
        Assert.Equal("Line8|Line9|End", Drawn().Lines);
        // The caret is still in the first line, so moving it by one letter brings the view back
        // there.
        Play("key Right down\nkey Right up");
        Assert.Equal("Line1|Line2|Line3", Drawn().Lines);
        field.Text = "Short";
        Assert.Equal("Short", Drawn().Lines);
    }

    /// <summary>
    /// Each call paints anew into an empty recorder, so it shows the state at that moment.
    /// </summary>
    private LetterRecorder Drawn()
    {
        var letters = new LetterRecorder();
        game.World.Interface.Paint(letters);
        return letters;
    }

    /// <summary>The letters a frame draws, line by line, without the spaces, which draw nothing.</summary>
    private sealed class LetterRecorder : Painter
    {
        private readonly List<(float Baseline, char Character, float Size)> letters = [];

        public IEnumerable<float> Sizes => letters.Select(letter => letter.Size);

        /// <summary>
        /// Letters with the same rounded baseline form one line, even if they come from different
        /// widgets. GroupBy keeps the order of first appearance, so lines follow the painting order
        /// and are not sorted by height.
        /// </summary>
        public string Lines =>
            string.Join(
                '|',
                letters
                    .GroupBy(letter => MathF.Round(letter.Baseline))
                    .Select(line => string.Concat(line.Select(letter => letter.Character)))
            );

        protected override void DrawLetter(
            char character,
            bool bold,
            float size,
            Vector2 baseline,
            Vector2 along,
            Color color
        ) => letters.Add((baseline.Y, character, size));

        protected override void DrawPolygon(ReadOnlySpan<Vector2> outline, Color color) { }

        protected override void DrawEdge(ReadOnlySpan<Vector2> outline, float width, Color color) { }

        protected override void DrawPicture(
            Asset<Texture> texture,
            ReadOnlySpan<Vector2> points,
            ReadOnlySpan<Vector2> shares,
            Color tint
        ) { }

        protected override Vector2? SizeOf(Asset<Texture> texture) => null;

        /// <summary>
        /// Clipping is ignored: a letter handed to the painter is recorded even where the clip area
        /// would hide it.
        /// </summary>
        protected override void SetClip(Rect area) { }
    }

    [Fact]
    public void A_wrapping_row_takes_even_lines_from_the_top_where_its_children_do_not_fit()
    {
        var row = canvas
            .Group("Row")
            .With(it =>
                it.Layout = new RowLayout
                {
                    Gap = 8,
                    Align = Align.Centre,
                    Wraps = true,
                }
            )
            .At(Align.Bottom, 0, 24)
            .Clearing(490, 490);
        var buttons = Enumerable.Range(1, 4).Select(n => row.Button($"{n}").Sized(80, 64)).ToList();

        // The clearances leave 1280 - 490 - 490 = 300, and four buttons need 4 x 80 + 3 x 8 = 344.
        // Three would fit on a line, but the row splits evenly, two and two, and is 64 + 8 + 64 =
        // 136 high. Each pair is 168 wide, so it starts at 490 + (300 - 168) / 2 = 556.
        Assert.Equal(new Rect(490, 24, 300, 136), row.Rect);
        Assert.Equal(
            [(556, 96), (644, 96), (556, 24), (644, 24)],
            buttons.Select(button => (button.Rect.X, button.Rect.Y))
        );
    }

    [Fact]
    public void A_value_set_from_code_raises_its_event_only_when_it_changes()
    {
        var heard = new List<string>();
        var slider = canvas.Slider("Slider", 0, 10, 5, value => heard.Add($"{value}"));
        var toggle = canvas.Toggle("Toggle", true, isOn => heard.Add($"{isOn}"));
        var dropdown = canvas.Dropdown("Dropdown", ["a", "b"], 0, index => heard.Add($"#{index}"));

        (slider.Value, toggle.IsOn, dropdown.Value) = (5, true, 0);
        (slider.Value, toggle.IsOn, dropdown.Value) = (99, false, 1);
        (slider.Value, dropdown.Value) = (50, 7);

        // The first round sets the values already held. In the second, 99 is cut to the slider's
        // maximum, 10. In the third, 50 is cut to 10 again and 7 is past the two options, so
        // nothing changes.
        Assert.Equal(["10", "False", "#1"], heard);
    }

    /// <summary>
    /// A list with room below opens there; one without rises over the whole drop-down: the language list's edge used
    /// to run across the middle of the chosen language's name.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    [InlineData(13, true)]
    public void An_open_list_lies_below_its_drop_down_or_over_the_whole_of_it(int options, bool covers)
    {
        var dropdown = canvas
            .Dropdown("Dropdown", [.. Enumerable.Range(1, options).Select(n => $"Choice {n}")])
            .At(Align.BottomLeft, 16, 300);
        Play("click /Canvas/Dropdown");

        // The list's object is looked up only now, after the click has opened it.
        var (closed, list) = (dropdown.Rect, game.Scene.At("/DropdownList/Options").Require<Widget>().Rect);
        // Y grows upwards, so a list below has its top at or under the drop-down's lower edge.
        Assert.True(
            covers ? list.Top >= closed.Top : list.Top <= closed.Y,
            $"the list {list} and the drop-down {closed}"
        );
        // In both cases the list stays on the screen and reaches down at least to that lower edge;
        // with the check above, a covering list hides the whole drop-down.
        Assert.InRange(list.Y, 0, closed.Y);
    }

    [Fact]
    public void Bound_handlers_outlive_run_time_ones_and_go_with_copies()
    {
        var heard = "";
        var button = canvas.Button("Go", () => heard += "bound ");
        // The copy is made after this handler is added, so its single "bound" shows that only the
        // handler given at creation is copied.
        button.Clicked.Add(() => heard += "added ");
        var copy = button.Object.CopyUnder(canvas.Object).Require<Button>();

        button.Click();
        copy.Click();
        button.Clicked.RemoveAdded();
        button.Click();

        Assert.Equal("bound added bound bound ", heard);
    }

    private void Play(string lines) => new Script(game, TextWriter.Null).Play(lines);
}

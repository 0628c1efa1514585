/*
 * Builds toggles, sliders, dropdowns, text fields and joysticks as children of any widget. Each
 * factory passes its control through Themed, which colours it and adds it to the parent, then
 * sizes it and fills in its labels. Width depends on the parent: in a column a control is given 0
 * and fills the breadth, elsewhere it gets a fixed width. Bind comes last in the factories that
 * take a handler, so the starting value is in place before the handler can hear of it.
 */
namespace Veltmark.Scenes.Widgets;

/// <summary>Makes the controls that hold a value. A handler given here is bound after the first value is set.</summary>
public static class Inputs
{
    /// <summary>
    /// Used wherever the parent is not a column, such as the row that Setting makes.
    /// </summary>
    private const float Width = 240;
    private const float TextMargin = 12;

    extension(Widget parent)
    {
        public Toggle Toggle(string caption, bool isOn = false, Action<bool>? onChange = null)
        {
            var toggle = parent.Themed(caption, new Toggle { IsOn = isOn }, Theme.Sunken).AsRow(gap: 0).Tall(32);
            // An empty box shows its rim plainly, so that it is never taken for a dark tick.
            (toggle.Cut, toggle.Edge, toggle.EdgeWidth) = (6, Theme.Quiet, 2);
            // An unseen spacer as wide as the box and a margin, so the caption begins beside the
            // box and not over it.
            toggle.Group("Box").Wide(Engine.Interface.Controls.Toggle.BoxSize + TextMargin);
            toggle.Label(caption, Theme.ControlText).Growing();
            Bind(toggle.Changed, onChange);
            return toggle;
        }

        public Slider Slider(string name, float min = 0, float max = 1, float value = 0, Action<float>? onChange = null)
        {
            var slider = parent
                .Themed(
                    name,
                    new Slider
                    {
                        Min = min,
                        Max = max,
                        Value = value,
                    },
                    Theme.Ink
                )
                .Sized(parent.ControlWidth, 32);
            Bind(slider.Changed, onChange);
            return slider;
        }

        public Dropdown Dropdown(
            string name,
            IReadOnlyList<string> options,
            int value = 0,
            Action<int>? onChange = null
        )
        {
            var dropdown = parent
                .Themed(name, new Dropdown(), Theme.Raised)
                .Sized(parent.ControlWidth, Theme.ControlHeight);
            // The caption keeps 12 free at the left and 36 at the right, so a dropdown 240 wide
            // leaves it 192.
            dropdown.Caption = dropdown
                .Label(size: Theme.ControlText)
                .OneLine()
                .Stretched(TextMargin, 0, 3 * TextMargin, 0);
            (dropdown.Options, dropdown.Value) = (options, value);
            Bind(dropdown.Changed, onChange);
            return dropdown;
        }

        public InputField Field(string name, string placeholder = "", int lines = 1, Action<string>? onChange = null)
        {
            var input = parent.Themed(name, new InputField { Multiline = lines > 1 }, Theme.Sunken);
            // One line gives the plain control height; each further line adds one text line's
            // height.
            input.Sized(
                parent.ControlWidth,
                Theme.ControlHeight + (lines - 1) * Theme.ControlText * Typeface.LineHeight
            );
            input.Placeholder = Line(placeholder).Named("Placeholder").Tinted(Theme.Quiet);
            // Typed text is shown as it stands, so a tag entered by the user is not read as
            // markup.
            input.Display = Line("").With(label => (label.IsRich, label.Scrolls) = (false, lines > 1));
            Bind(input.Changed, onChange);
            return input;

            // Shared by both labels, so the placeholder lies exactly where the typed text will.
            Label Line(string text) =>
                input
                    .Label(text, Theme.ControlText, Align.TopLeft)
                    .Stretched(TextMargin, 10, TextMargin, 10)
                    .With(label => label.Wraps = lines > 1);
        }

        public Joystick Joystick(string name, float size = 144) =>
            parent.Themed(name, new Joystick(), Theme.Panel.WithAlpha(0.6f)).Sized(size, size);

        /// <summary>A row that begins with a setting's name, for its control to be added to.</summary>
        public Widget Setting(string caption)
        {
            // The growing caption pushes the control to the row's far end.
            var row = parent.Row(caption);
            row.Label(caption, Theme.ControlText).Growing();
            return row;
        }

        // The accent comes from the canvas above the parent, so the parent must already be on its
        // canvas; without one, the machine side's accent is used.
        internal T Themed<T>(string name, T control, Color fill)
            where T : Control
        {
            (control.Color, control.Edge, control.Accent, control.Cut) = (
                fill,
                Theme.Edge,
                Theme.AccentOf(parent),
                Theme.ControlCut
            );
            return parent.Child(name, control).Sized(0);
        }

        /// <summary>In a column a control takes the whole width.</summary>
        private float ControlWidth => parent.Layout is ColumnLayout ? 0 : Width;
    }

    private static void Bind<T>(Signal<T> signal, Action<T>? handler)
    {
        // Without a handler nothing is bound; the caller can still bind to the returned control's
        // signal.
        if (handler is not null)
            signal.Bind(handler);
    }
}

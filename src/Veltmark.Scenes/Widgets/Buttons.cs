namespace Veltmark.Scenes.Widgets;

/// <summary>Makes buttons. A handler given here is bound by the scene, and survives <c>Clicked.RemoveAdded()</c>.</summary>
public static class Buttons
{
    extension(Widget parent)
    {
        /// <summary>A button named after its caption, with an icon in front if one is named.</summary>
        public Button Button(string caption, Action? onClick = null, string? icon = null)
        {
            var button = parent.BareButton(caption, onClick).Tall(Theme.ControlHeight);
            button.Layout = new RowLayout
            {
                Gap = Theme.Gap,
                Padding = new(1.5f * Theme.Gap, 2),
                Align = Align.Centre,
            };
            if (icon is not null)
                button.Icon(icon, 20);
            button.Label(caption, Theme.ControlText, Align.Centre).Strong().Growing();
            return button;
        }

        /// <summary>A square button: an icon, over a small caption if it has one.</summary>
        public Button IconButton(string icon, string? caption = null, Action? onClick = null)
        {
            var button = parent.BareButton(caption ?? icon, onClick).AsColumn(gap: 2, padding: 2, Align.Centre);
            button.Icon(icon, 28);
            if (caption is null)
                return button.Sized(48, 48);

            button.Label(caption, Theme.SmallText, Align.Centre).OneLine();
            return button.Sized(80, 64);
        }

        /// <summary>A button's plate alone, to be filled with anything.</summary>
        public Button BareButton(string name, Action? onClick = null)
        {
            var button = parent.Themed(name, new Button(), Theme.Raised);
            if (onClick is not null)
                button.Clicked.Bind(onClick);
            return button;
        }
    }

    extension(Button button)
    {
        /// <summary>The one button of a screen that leads on: solid, in the accent.</summary>
        public Button Primary()
        {
            (button.Color, button.Edge, button.Accent) = (Theme.AccentOf(button), Color.Clear, Color.White);
            (button.DisabledColor, button.DisabledInk) = (Theme.SwitchedOff, Theme.Quiet.WithAlpha(0.6f));
            return button.Inked(Theme.Ink);
        }

        /// <summary>Escape clicks it: the back or close button of its screen or dialog.</summary>
        public Button Escapes()
        {
            button.AnswersEscape = true;
            return button;
        }

        /// <summary>Escape clicks it when nothing in front answers Escape: a screen's own menu button.</summary>
        public Button EscapesLast()
        {
            button.AnswersEscapeLast = true;
            return button.Escapes();
        }

        public Button Confirm() => button.Signalling(Theme.Confirm);

        public Button Danger() => button.Signalling(Theme.Danger);

        public Button Discard() => button.Signalling(Theme.Discard);

        /// <summary>Steeps it in a colour that says what it does.</summary>
        public Button Signalling(Color color)
        {
            (button.Color, button.Edge) = (
                Color.Lerp(Theme.Ink, color, 0.26f).WithAlpha(0.94f),
                color.WithAlpha(0.85f)
            );
            button.Accent = Color.Lerp(color, Color.White, 0.6f);
            return button.Inked(Color.Lerp(color, Color.White, 0.6f));
        }

        private Button Inked(Color ink)
        {
            button.Object.GetAllInChildren<Label>().ForEach(label => label.Color = ink);
            button.Object.GetAllInChildren<Image>().ForEach(icon => icon.Color = ink);
            return button;
        }
    }
}

namespace Veltmark.Scenes.Widgets;

/// <summary>Makes the widgets that only show something.</summary>
public static class Displays
{
    extension(Widget parent)
    {
        public Label Label(string text = "", float size = Theme.BodyText, Align align = Align.Left) =>
            parent.Child(
                "Text",
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Align = align,
                    Color = Theme.Text,
                    Sprites = Theme.Sprites,
                }
            );

        public Label Title(string text, Align align = Align.Left) =>
            parent.Label(text, Theme.TitleText, align).Strong().Named("Title");

        public Label Heading(string text, Align align = Align.Left) =>
            parent.Label(text, Theme.HeadingText, align).Strong().Named("Heading");

        /// <summary>Small, quiet text.</summary>
        public Label Note(string text = "", Align align = Align.Left) =>
            parent.Label(text, Theme.SmallText, align).Tinted(Theme.Quiet).Named("Note");

        /// <summary>A row with a quiet name at the left and a figure at the right. It returns the figure.</summary>
        public Label Figure(string name, string value = "")
        {
            var row = parent.Row(name);
            row.Label(name, Theme.ControlText).Tinted(Theme.Quiet).Named("Name").Growing();
            return row.Label(value, align: Align.Right).Strong().Named("Value");
        }

        /// <summary>The picture at an address, or a camera's or a video's texture.</summary>
        public Image Picture(string name, Asset<Texture> texture) =>
            parent.Child(name, new Image { Texture = texture });

        /// <summary>One of the icons, by its short name.</summary>
        public Image Icon(string icon, float size = 24) =>
            parent.Picture("Icon", Theme.Icon(icon)).Sized(size, size).Tinted(Theme.Text);

        /// <summary>A gauge: slim in a row or column, and elsewhere as large as its parent.</summary>
        public ProgressBar Bar(string name, float value = 1)
        {
            var bar = parent.Child(
                name,
                new ProgressBar
                {
                    Value = value,
                    Color = Theme.AccentOf(parent),
                    Track = Theme.Sunken,
                }
            );
            return parent.Layout is null ? bar : bar.Tall(10);
        }
    }

    extension(Label label)
    {
        public Label Strong() => label.With(it => it.Bold = true);

        /// <summary>For text that stands over the world, without a panel.</summary>
        public Label Shadowed() => label.With(it => it.HasShadow = true);

        /// <summary>It shrinks rather than wraps.</summary>
        public Label OneLine() => label.With(it => it.Wraps = false);
    }
}

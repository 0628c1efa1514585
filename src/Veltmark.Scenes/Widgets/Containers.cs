using Veltmark.Game;

namespace Veltmark.Scenes.Widgets;

/// <summary>Makes the widgets that hold others. Each call adds a child and returns it.</summary>
public static class Containers
{
    /// <summary>A canvas whose widgets take a side's light as their accent.</summary>
    public static Canvas Canvas(this Scene scene, string name = "Canvas", Side side = Side.Machine, int order = 0) =>
        scene.Add(name).Add(new Canvas { Order = order, Color = Theme.AccentOf(side) });

    /// <summary>Widgets that float over an object in the world, some metres above its origin.</summary>
    public static WorldCanvas Overhead(this SceneObject owner, string name, float metres, float width, float height) =>
        owner
            .AddChild(name, new(0, metres, 0))
            .Add(new WorldCanvas { Size = new(width, height), Color = Theme.Confirm });

    extension(Widget parent)
    {
        /// <summary>Any widget, on a new child object.</summary>
        public T Child<T>(string name, T widget)
            where T : Widget => parent.Object.AddChild(name).Add(widget);

        /// <summary>An unseen rectangle that fills its parent: for things that are shown, faded or placed together.</summary>
        public Widget Group(string name) => parent.Child(name, new Widget());

        public Widget Column(string name = "Column", float gap = Theme.Gap, Align align = Align.Top) =>
            parent.Group(name).AsColumn(gap, 0, align);

        public Widget Row(string name = "Row", float gap = Theme.Gap, Align align = Align.Left) =>
            parent.Group(name).AsRow(gap, 0, align);

        /// <summary>Pushes what follows to the far end of a row or column.</summary>
        public Widget Spacer() => parent.Group("Spacer").Growing();

        /// <summary>A thin line across a column.</summary>
        public Image Rule() => parent.Child("Rule", new Image { Color = Theme.Edge }).Tall(1);

        public Panel Panel(string name) =>
            parent.Child(
                name,
                new Panel
                {
                    Color = Theme.Panel,
                    Edge = Theme.Edge,
                    Cut = Theme.PanelCut,
                }
            );

        /// <summary>A lighter plate inside a panel: a list entry, a product, a figure.</summary>
        public Panel Card(string name) =>
            parent.Child(
                name,
                new Panel
                {
                    Color = Theme.Raised.WithAlpha(0.6f),
                    Edge = Theme.Edge.WithAlpha(0.4f),
                    Cut = Theme.ControlCut,
                }
            );

        /// <summary>A panel that is a column under a heading, as tall as its content unless it is given a height.</summary>
        public Panel Sheet(string name, string heading)
        {
            var sheet = parent.Panel(name).AsColumn(gap: 1.5f * Theme.Gap, padding: 3 * Theme.Gap).Sized(0);
            sheet
                .Child("Stripe", new Image { Color = Theme.AccentOf(parent) })
                .At(Align.TopLeft, 0, 3 * Theme.Gap)
                .Sized(4, 25);
            sheet.Heading(heading);
            return sheet;
        }

        /// <summary>
        /// A sheet in the middle of a shade that keeps the pointer from all behind it. It returns the shade, which is
        /// what to show and hide; <paramref name="fill"/> gets the sheet.
        /// </summary>
        public Panel Dialog(string name, string heading, Action<Panel> fill, float width = 520)
        {
            var shade = parent.Child(name, new Panel { Color = Theme.Shade }).Stretched();
            shade.Sheet("Sheet", heading).Wide(width).Tinted(Theme.Ink).With(fill);
            return shade;
        }

        /// <summary>A scrolling column, or row. Add the entries to its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollList(string name, float gap = Theme.Gap, bool sideways = false)
        {
            var view = parent.Child(name, new ScrollView());
            view.Content = sideways ? view.Row("Content", gap) : view.Column("Content", gap);
            view.Bar = view.Child(
                "Scrollbar",
                new Scrollbar
                {
                    Vertical = !sideways,
                    Value = sideways ? 0 : 1,
                    Color = Theme.Sunken,
                    Edge = Theme.Quiet.WithAlpha(0.6f),
                    Accent = Theme.AccentOf(parent),
                }
            );
            return view;
        }
    }
}

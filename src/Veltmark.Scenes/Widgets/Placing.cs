namespace Veltmark.Scenes.Widgets;

/// <summary>Says where a widget goes. Each call returns the widget, so they chain.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Pins it to a place of its parent. From an edge, x and y count inwards; from the middle, right and up.</summary>
        public T At(Align place, float x = 0, float y = 0)
        {
            var share = place.Share();
            widget.AnchorMin = widget.AnchorMax = widget.Pivot = share;
            (widget.Offset, widget.Floats) = (new(share.X == 1 ? -x : x, share.Y == 1 ? -y : y), true);
            return widget;
        }

        /// <summary>Gives it a size. A 0 fits the content, or fills the breadth of a row or column.</summary>
        public T Sized(float width, float height = 0)
        {
            widget.AnchorMin = widget.AnchorMax = (widget.AnchorMin + widget.AnchorMax) / 2;
            widget.Size = new(width, height);
            return widget;
        }

        public T Wide(float width) => widget.Sized(width, widget.Size.Y);

        public T Tall(float height) => widget.Sized(widget.Size.X, height);

        /// <summary>Stretches it over its parent, less a margin.</summary>
        public T Stretched(float margin = 0) => widget.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom)
        {
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, new(0.5f));
            (widget.Size, widget.Offset) = (
                -new Vector2(left + right, top + bottom),
                new Vector2(left - right, bottom - top) / 2
            );
            widget.Floats = true;
            return widget;
        }

        /// <summary>Stretches it along its parent's top, bottom, left or right edge.</summary>
        public T Along(Align edge, float thickness, float margin = 0)
        {
            var isUpright = edge is Align.Left or Align.Right;
            var span = isUpright ? Vector2.UnitY : Vector2.UnitX;
            widget.At(edge, isUpright ? margin : 0, isUpright ? 0 : margin);
            (widget.AnchorMin, widget.AnchorMax) = (widget.Pivot - span / 2, widget.Pivot + span / 2);
            widget.Size = (Vector2.One - span) * thickness - span * 2 * margin;
            return widget;
        }

        /// <summary>Keeps it this far from its parent's sides, moving it in or narrowing it on a narrow window.</summary>
        public T Clearing(float left, float right) => widget.With(it => it.Clearance = (left, right));

        /// <summary>Keeps it further from its parent's sides while one of these siblings shows, as each asks.</summary>
        public T ClearingWhileShown(params (string Name, float Left, float Right)[] neighbours) =>
            widget.With(it =>
                it.Object.Add(
                    new ClearsWhileShown
                    {
                        Widget = it,
                        Always = it.Clearance ?? (0, 0),
                        Neighbours = neighbours,
                    }
                )
            );

        /// <summary>Keeps it left of the panel at this path in the scene while that shows, moving in or narrowing.</summary>
        public T LeftOfWhileShown(string path) =>
            widget.With(it =>
            {
                var clears = it.Object.Get<ClearsWhileShown>()
                    ?? it.Object.Add(
                        new ClearsWhileShown
                        {
                            Widget = it,
                            Always = it.Clearance ?? (0, 0),
                            Neighbours = [],
                        }
                    );
                clears.LeftOf = path;
            });

        /// <summary>Keeps a wide sheet a margin inside the window's sides, narrowing it on a narrow window.</summary>
        public T KeptInside() => widget.Clearing(2 * Theme.Gap, 2 * Theme.Gap);

        /// <summary>Lets it take the length that its row or column has left.</summary>
        public T Growing(float weight = 1) => widget.With(it => it.Grow = weight);

        /// <summary>Stacks its children from the top.</summary>
        public T AsColumn(float gap = Theme.Gap, float padding = 0, Align align = Align.Top) =>
            widget.With(it =>
                it.Layout = new ColumnLayout
                {
                    Gap = gap,
                    Padding = new(padding),
                    Align = align,
                }
            );

        /// <summary>Lines its children up from the left.</summary>
        public T AsRow(float gap = Theme.Gap, float padding = 0, Align align = Align.Left) =>
            widget.With(it =>
                it.Layout = new RowLayout
                {
                    Gap = gap,
                    Padding = new(padding),
                    Align = align,
                }
            );

        /// <summary>Puts its children into equal cells; a cell width of 0 shares out the grid's.</summary>
        public T AsGrid(int columns, float cellWidth, float cellHeight, float gap = Theme.Gap, float padding = 0) =>
            widget.With(it =>
                it.Layout = new GridLayout(columns, new(cellWidth, cellHeight)) { Gap = gap, Padding = new(padding) }
            );

        public T Named(string name) => widget.With(it => it.Object.Name = name);

        public T Hidden() => widget.With(it => it.Visible = false);

        public T Tinted(Color color) => widget.With(it => it.Color = color);

        /// <summary>Sets anything else, or fills it with children, without breaking the chain.</summary>
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }
}

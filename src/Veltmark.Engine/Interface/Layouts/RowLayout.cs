namespace Veltmark.Engine.Interface.Layouts;

/// <summary>
/// From left to right. A child without a height fills the row; one without a width fits its content. Where the children
/// of fixed widths are wider together than the row, they narrow in proportion, and their text wraps or shrinks; in a
/// row that <see cref="Wraps"/>, those that do not fit go on to a further line below instead.
/// </summary>
public sealed record RowLayout : Layout
{
    /// <summary>Forgives rounding, so that children that fill a line exactly stay on it.</summary>
    private const float Slack = 0.01f;

    /// <summary>Halvings in the search for even lines: a tenth of a unit on a row of a few hundred.</summary>
    private const int EvenSteps = 12;

    /// <summary>Whether children that do not fit the row's width go on to further lines, each as tall as its tallest.</summary>
    public bool Wraps { get; init; }

    internal override float ContentWidth(Widget owner)
    {
        var (width, count) = (0f, 0);
        foreach (var member in new Members(owner))
        {
            width += member.WantedWidth();
            count++;
        }

        return width + Gaps(count);
    }

    internal override float ContentHeight(Widget owner, float width)
    {
        if (Wraps)
            return LinesHeight(owner, width);

        var (spare, weights, fit) = Share(owner, width);
        var tallest = 0f;
        foreach (var member in new Members(owner))
            tallest = MathF.Max(tallest, member.WantedHeight(WidthOf(member, spare, weights, fit)));
        return tallest;
    }

    internal override void Arrange(Widget owner, Rect inner)
    {
        if (Wraps)
        {
            ArrangeLines(owner, inner);
            return;
        }

        var ((spare, weights, fit), share) = (Share(owner, inner.Width), Align.Share());
        var left = inner.X + (weights > 0 ? 0 : MathF.Max(0, spare) * share.X);
        foreach (var member in new Members(owner))
        {
            var width = WidthOf(member, spare, weights, fit);
            var height = member.Size.Y > 0 ? member.Size.Y : inner.Height;
            member.Place(new(left, inner.Y + (inner.Height - height) * share.Y, width, height));
            left += width + Gap;
        }
    }

    private float LinesHeight(Widget owner, float room)
    {
        var (height, first, even) = (0f, 0, Even(owner, room));
        for (var line = NextLine(owner, even, room, first); line.Count > 0; line = NextLine(owner, even, room, first))
            (height, first) = (height + (first > 0 ? Gap : 0) + line.Height, first + line.Count);
        return height;
    }

    /// <summary>Each line from the top, placed along it as the row's alignment says.</summary>
    private void ArrangeLines(Widget owner, Rect inner)
    {
        var (share, top, first, even) = (Align.Share(), inner.Top, 0, Even(owner, inner.Width));
        for (
            var line = NextLine(owner, even, inner.Width, first);
            line.Count > 0;
            line = NextLine(owner, even, inner.Width, first)
        )
        {
            var (left, index) = (inner.X + MathF.Max(0, inner.Width - line.Width) * share.X, 0);
            foreach (var member in new Members(owner))
            {
                if (index++ < first)
                    continue;
                if (index > first + line.Count)
                    break;

                var width = MathF.Min(member.WantedWidth(), inner.Width);
                var height = member.Size.Y > 0 ? member.Size.Y : line.Height;
                member.Place(new(left, top - line.Height + (line.Height - height) * share.Y, width, height));
                left += width + Gap;
            }

            (first, top) = (first + line.Count, top - line.Height - Gap);
        }
    }

    /// <summary>
    /// The narrowest width at which to break the lines that takes no more of them than the room does, so that a last
    /// line does not stand nearly empty under full ones.
    /// </summary>
    private float Even(Widget owner, float room)
    {
        var lines = LineCount(owner, room);
        if (lines < 2)
            return room;

        var widest = 0f;
        foreach (var member in new Members(owner))
            widest = MathF.Max(widest, MathF.Min(member.WantedWidth(), room));
        var (narrow, wide) = (widest, room);
        for (var step = 0; step < EvenSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            if (LineCount(owner, middle) <= lines)
                wide = middle;
            else
                narrow = middle;
        }

        return wide;
    }

    private int LineCount(Widget owner, float breakAt)
    {
        var (lines, first) = (0, 0);
        for (
            var line = NextLine(owner, breakAt, breakAt, first);
            line.Count > 0;
            line = NextLine(owner, breakAt, breakAt, first)
        )
            (lines, first) = (lines + 1, first + line.Count);
        return lines;
    }

    /// <summary>
    /// How many children from the <paramref name="first"/> go on one line that breaks past a width, and how wide and
    /// tall that line is. A child wider than the room narrows to it, alone on its line.
    /// </summary>
    private (int Count, float Width, float Height) NextLine(Widget owner, float breakAt, float room, int first)
    {
        var (index, count, width, height) = (0, 0, 0f, 0f);
        foreach (var member in new Members(owner))
        {
            if (index++ < first)
                continue;

            var wanted = MathF.Min(member.WantedWidth(), room);
            var reach = count == 0 ? wanted : width + Gap + wanted;
            if (count > 0 && reach > breakAt + Slack)
                break;

            (width, height, count) = (reach, MathF.Max(height, member.WantedHeight(wanted)), count + 1);
        }

        return (count, width, height);
    }

    private static float WidthOf(Widget member, float spare, float weights, float fit) =>
        member.Grow > 0 ? MathF.Max(0, spare) * member.Grow / weights : member.WantedWidth() * fit;

    /// <summary>What the growing children share, their weights, and how far the others narrow to fit.</summary>
    private (float Spare, float Weights, float Fit) Share(Widget owner, float width)
    {
        var (taken, weights, count) = (0f, 0f, 0);
        foreach (var member in new Members(owner))
        {
            if (member.Grow <= 0)
                taken += member.WantedWidth();
            weights += member.Grow;
            count++;
        }

        var spare = width - taken - Gaps(count);
        return (spare, weights, spare < 0 && taken > 0 ? MathF.Max(0, (taken + spare) / taken) : 1);
    }
}

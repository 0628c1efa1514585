namespace Veltmark.Engine.Interface.Layouts;

/// <summary>
/// From left to right. A child without a height fills the row; one without a width fits its content. Where the children
/// of fixed widths are wider together than the row, they narrow in proportion, and their text wraps or shrinks.
/// </summary>
public sealed record RowLayout : Layout
{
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
        var (spare, weights, fit) = Share(owner, width);
        var tallest = 0f;
        foreach (var member in new Members(owner))
            tallest = MathF.Max(tallest, member.WantedHeight(WidthOf(member, spare, weights, fit)));
        return tallest;
    }

    internal override void Arrange(Widget owner, Rect inner)
    {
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

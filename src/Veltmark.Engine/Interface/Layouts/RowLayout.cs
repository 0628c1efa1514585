namespace Veltmark.Engine.Interface.Layouts;

/// <summary>From left to right. A child without a height fills the row; one without a width fits its content.</summary>
public sealed record RowLayout : Layout
{
    internal override float ContentWidth(Widget owner) => Measure(owner, withGrowing: true).Width;

    internal override float ContentHeight(Widget owner, float width)
    {
        var (taken, weights) = Measure(owner, withGrowing: false);
        var tallest = 0f;
        foreach (var member in new Members(owner))
            tallest = MathF.Max(tallest, member.WantedHeight(WidthOf(member, width - taken, weights)));
        return tallest;
    }

    internal override void Arrange(Widget owner, Rect inner)
    {
        var (taken, weights) = Measure(owner, withGrowing: false);
        var (spare, share) = (inner.Width - taken, Align.Share());
        var left = inner.X + (weights > 0 ? 0 : spare * share.X);
        foreach (var member in new Members(owner))
        {
            var (width, height) = (WidthOf(member, spare, weights), member.Size.Y > 0 ? member.Size.Y : inner.Height);
            member.Place(new(left, inner.Y + (inner.Height - height) * share.Y, width, height));
            left += width + Gap;
        }
    }

    private static float WidthOf(Widget member, float spare, float weights) =>
        member.Grow > 0 ? MathF.Max(0, spare) * member.Grow / weights : member.WantedWidth();

    private (float Width, float Weights) Measure(Widget owner, bool withGrowing)
    {
        var (width, weights, count) = (0f, 0f, 0);
        foreach (var member in new Members(owner))
        {
            if (withGrowing || member.Grow <= 0)
                width += member.WantedWidth();
            weights += member.Grow;
            count++;
        }

        return (width + Gaps(count), weights);
    }
}

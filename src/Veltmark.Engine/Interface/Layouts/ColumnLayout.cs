/*
 * Stacks children downwards with one measuring pass behind both answers: ContentHeight counts the
 * wanted height of growing children too, while Arrange leaves it out and hands them the spare room
 * instead. Both settle a child's width first, since its wanted height depends on it.
 */
namespace Veltmark.Engine.Interface.Layouts;

/// <summary>From the top down. A child without a width fills the column; one without a height fits its content.</summary>
public sealed record ColumnLayout : Layout
{
    internal override float ContentWidth(Widget owner)
    {
        var widest = 0f;
        foreach (var member in new Members(owner))
            widest = MathF.Max(widest, member.WantedWidth());
        return widest;
    }

    internal override float ContentHeight(Widget owner, float width) => Measure(owner, width, withGrowing: true).Height;

    internal override void Arrange(Widget owner, Rect inner)
    {
        var (taken, weights) = Measure(owner, inner.Width, withGrowing: false);
        var (spare, share) = (MathF.Max(0, inner.Height - taken), Align.Share());
        // Growing children use up the spare height, so the stack then starts at the top; otherwise
        // a centred stack of 60 in 100 starts 20 below it.
        var top = inner.Top - (weights > 0 ? 0 : spare * (1 - share.Y));
        foreach (var member in new Members(owner))
        {
            var width = WidthOf(member, inner.Width);
            // With 60 spare, weights 1 and 2 get 20 and 40.
            var height = member.Grow > 0 ? spare * member.Grow / weights : member.WantedHeight(width);
            member.Place(new(inner.X + (inner.Width - width) * share.X, top - height, width, height));
            top -= height + Gap;
        }
    }

    private static float WidthOf(Widget member, float room) => member.Size.X > 0 ? member.Size.X : room;

    private (float Height, float Weights) Measure(Widget owner, float width, bool withGrowing)
    {
        var (height, weights, count) = (0f, 0f, 0);
        foreach (var member in new Members(owner))
        {
            if (withGrowing || member.Grow <= 0)
                height += member.WantedHeight(WidthOf(member, width));
            weights += member.Grow;
            count++;
        }

        return (height + Gaps(count), weights);
    }
}

namespace Veltmark.Scenes.Widgets;

/// <summary>
/// Keeps a card that stands on the bottom edge clear of a column above it that grows: one part of the card, such as
/// a scrolling list, gives up height while the column reaches down into it, down to a least, and takes it back as the
/// column shrinks again.
/// </summary>
public sealed class GivesWayBelow : Component
{
    public required Widget Card { get; init; }

    /// <summary>The column above, which the card keeps a gap below.</summary>
    public required Widget Above { get; init; }

    /// <summary>The part of the card whose height gives way.</summary>
    public required Widget Giving { get; init; }

    public required float Most { get; init; }

    public required float Least { get; init; }

    protected override void OnLateFrame()
    {
        var height = Most;
        if (Above.Object.IsActive)
        {
            // Asking where they lie lays the canvas out: the column's height is known only then.
            var room = Above.Rect.Y - 2 * Theme.Gap - Card.Rect.Top;
            height = Math.Clamp(Giving.Size.Y + room, Least, Most);
        }

        if (Giving.Size.Y != height)
            Giving.Size = Giving.Size with { Y = height };
    }
}

namespace Veltmark.Engine.Interface.Layouts;

/// <summary>Places a widget's active children in their order, in place of their anchors.</summary>
public abstract record Layout
{
    public float Gap { get; init; }

    /// <summary>The margin at the sides (x), and above and below (y).</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Where the children go when they leave room.</summary>
    public Align Align { get; init; } = Align.TopLeft;

    internal abstract float ContentWidth(Widget owner);

    internal abstract float ContentHeight(Widget owner, float width);

    internal abstract void Arrange(Widget owner, Rect inner);

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);
}

/// <summary>Walks the children that a layout places, without allocating.</summary>
internal struct Members(Widget owner)
{
    private int next;

    public Widget Current { get; private set; } = null!;

    public readonly int Count
    {
        get
        {
            var count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }

    public readonly Members GetEnumerator() => this;

    public bool MoveNext()
    {
        var children = owner.Object.Children;
        while (next < children.Count)
        {
            if (children[next++] is { Active: true } child && child.Get<Widget>() is { Floats: false } member)
            {
                Current = member;
                return true;
            }
        }

        return false;
    }
}

namespace Veltmark.Scenes.Widgets;

/// <summary>
/// Keeps a widget clear of neighbours that come and go, each named among its siblings with the clearance that it asks
/// for while it shows: a transmission beside the lessons, or the driving view's buttons beside the kind buttons; and
/// left of one panel elsewhere on the screen while that shows.
/// </summary>
public sealed class ClearsWhileShown : Component
{
    public required Widget Widget { get; init; }

    /// <summary>The clearance while none of the neighbours shows.</summary>
    public required (float Left, float Right) Always { get; init; }

    public required (string Name, float Left, float Right)[] Neighbours { get; init; }

    /// <summary>
    /// A panel elsewhere on the screen, by its path in the scene, whose left edge it keeps clear of while that shows:
    /// the production panel at the top right beside a lesson's hint.
    /// </summary>
    public string? LeftOf { get; set; }

    private SceneObject?[]? neighbours;
    private Widget? leftOf;
    private (Vector2, bool)? measuredFor;
    private float besideLeftOf;

    protected override void OnLateFrame()
    {
        neighbours ??= [.. Neighbours.Select(neighbour => Widget.Object.Parent?.Find(neighbour.Name))];
        var (left, right) = Always;
        for (var i = 0; i < Neighbours.Length; i++)
        {
            if (neighbours[i] is { Active: true })
                (left, right) = (MathF.Max(left, Neighbours[i].Left), MathF.Max(right, Neighbours[i].Right));
        }

        if (LeftOf is not null)
            leftOf ??= Scene.Locate(LeftOf)?.Get<Widget>();
        if (leftOf is not null)
        {
            // Laying the canvas out to find the panel's edge is work, so it is measured again only when it could move.
            var (size, shown) = (World.Interface.CanvasSize, leftOf.Object.IsActive);
            if (measuredFor != (size, shown))
                (measuredFor, besideLeftOf) = ((size, shown), shown ? size.X - leftOf.Rect.X + 2 * Theme.Gap : 0);
            right = MathF.Max(right, besideLeftOf);
        }

        if (Widget.Clearance != (left, right))
            Widget.Clearance = (left, right);
    }
}

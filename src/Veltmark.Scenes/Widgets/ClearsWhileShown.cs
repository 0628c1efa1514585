namespace Veltmark.Scenes.Widgets;

/// <summary>
/// Keeps a widget clear of neighbours that come and go, each named among its siblings with the clearance that it asks
/// for while it shows: a transmission beside the lessons, or the driving view's buttons beside the kind buttons.
/// </summary>
public sealed class ClearsWhileShown : Component
{
    public required Widget Widget { get; init; }

    /// <summary>The clearance while none of the neighbours shows.</summary>
    public required (float Left, float Right) Always { get; init; }

    public required (string Name, float Left, float Right)[] Neighbours { get; init; }

    private SceneObject?[]? neighbours;

    protected override void OnLateFrame()
    {
        neighbours ??= [.. Neighbours.Select(neighbour => Widget.Object.Parent?.Find(neighbour.Name))];
        var (left, right) = Always;
        for (var i = 0; i < Neighbours.Length; i++)
        {
            if (neighbours[i] is { Active: true })
                (left, right) = (MathF.Max(left, Neighbours[i].Left), MathF.Max(right, Neighbours[i].Right));
        }

        if (Widget.Clearance != (left, right))
            Widget.Clearance = (left, right);
    }
}

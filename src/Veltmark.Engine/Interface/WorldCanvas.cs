namespace Veltmark.Engine.Interface;

/// <summary>
/// Widgets that stand at their object's place in the world and face the player: hit-point bars, names, counters.
/// The pointer passes through them, and without a window they cost nothing.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    /// <summary>How many of its units make a metre.</summary>
    public float UnitsPerMetre { get; set; } = 16;

    /// <summary>However far it is, it is never drawn smaller than this share of the same widgets on the screen.</summary>
    public float MinScale { get; set; } = 0.6f;

    /// <summary>However near it is, it is never drawn larger than this.</summary>
    public float MaxScale { get; set; } = 1.25f;

    /// <summary>Metres from the camera beyond which it is not drawn.</summary>
    public float Range { get; set; } = 300;

    /// <summary>Where in the window it stands, and with how many pixels to a unit; none if it is out of sight.</summary>
    internal (Vector2 Origin, float Zoom)? Project(Viewpoint view)
    {
        var point = view.WorldToViewport(Position);
        if (!Enabled || point.Z <= view.Near || point.Z > Range || !view.Sees(Position, Size.X / UnitsPerMetre))
            return null;

        var (window, scale) = (World.Screen.Size, World.Interface.Scale);
        var metre = view.WorldToViewport(Position + view.Rotation.Rotate(Vector3.UnitY)).Y - point.Y;
        var zoom = Math.Clamp(metre * window.Y / UnitsPerMetre, MinScale * scale, MaxScale * scale);
        return (Vector2.Round(point.AsVector2() * window), zoom);
    }

    internal override void Arrange()
    {
        var width = WantedWidth();
        var size = new Vector2(width, WantedHeight(width));
        Place(Rect.Between(Offset - size * Pivot, Offset + size * (Vector2.One - Pivot)));
    }
}

namespace Veltmark.Engine.Visuals;

public enum ShadowMode
{
    /// <summary>Into the shadow map; without one, a blob on the ground under it.</summary>
    Full,

    /// <summary>Into the shadow map, and never a blob: for the parts of something that has a blob of its own.</summary>
    MapOnly,

    /// <summary>A blob at every quality.</summary>
    Blob,
    None,
}

/// <summary>Shows a mesh in its object's pose.</summary>
public sealed class MeshView : Drawable
{
    public Asset<Mesh> Mesh { get; set; }

    /// <summary>Unset, the mesh shows its own colours.</summary>
    public Asset<Material> Material { get; set; }

    /// <summary>Multiplies every colour; an alpha below 1 lets what is behind show through.</summary>
    public Color Tint { get; set; } = Color.White;

    public ShadowMode Shadow { get; set; }

    /// <summary>How far it is taken to reach from its object, in metres, so that <see cref="IsSeen"/> needs no art.</summary>
    public float SeenRadius { get; set; } = 3;

    /// <summary>Whether it is on the player's screen. A <see cref="ViewWatcher"/> is told of changes.</summary>
    public bool IsSeen => IsRunning && Scene.Shows(Position, SeenRadius);
}

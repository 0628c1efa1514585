using Veltmark.Desktop.Gpu;
using Veltmark.Desktop.Rendering.Sprites;

namespace Veltmark.Desktop.Rendering;

/// <summary>Culls the meshes of a view, and draws all copies of each at once.</summary>
internal sealed class MeshPass(ArtSupply art, GroundMarks marks)
{
    /// <summary>What looks smaller than this angle, in radians, is not worth its triangles.</summary>
    private const float LeastAngle = 0.002f;

    private static readonly Material Plain = new();

    private readonly GpuCache<Mesh, MeshBatch> batches = new(static mesh => new(mesh));
    private readonly HashSet<MeshBatch> used = [];

    public void Gather(in View view, Viewpoint? sun)
    {
        used.Clear();
        var sight = view.Sight;
        foreach (var shown in view.Contents.All<MeshView>())
        {
            if (view.Shows(shown) && art.Get(shown.Mesh) is { } mesh)
                Gather(shown, mesh, sight, sun);
        }
    }

    /// <summary>Adds a piece of debris.</summary>
    public void Add(Mesh mesh, in Matrix4x4 pose, Color tint) =>
        Batch(mesh)
            .Add(tint.A < 1 ? MeshQueue.Translucent : MeshQueue.Solid, Instance.Of(pose, Plain, tint), mirrored: false);

    public void Draw(MeshQueue queue)
    {
        foreach (var batch in used)
            batch.Draw(queue);
        GpuState.ShowInsides(false);
    }

    public void Age() => batches.Age();

    private void Gather(MeshView shown, Mesh mesh, in Viewpoint sight, in Viewpoint? sun)
    {
        var scale = shown.Object.Scale;
        var centre = shown.Object.ToWorld(mesh.Bounds.Centre);
        var radius = (mesh.Bounds.Size * scale).Length() / 2;
        if (!sight.IsOrthographic && radius < LeastAngle * sight.Position.DistanceTo(centre))
            return;

        var isSeen = sight.Sees(centre, radius);
        var casts =
            shown.Shadow is ShadowMode.Full or ShadowMode.MapOnly
            && sun is { } light
            && ShadowIsSeen(centre, radius, sight, light);
        if (!isSeen && !casts)
            return;

        var material = art.Get(shown.Material, atOnce: true) ?? Plain;
        var tint = shown.Tint * material.Tint;
        var isSolid = material.Blend == Blend.Opaque && tint.A >= 1;
        var (batch, instance) = (Batch(mesh), Instance.Of(shown.Object.Matrix, material, tint));
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        if (casts && isSolid)
            batch.Add(MeshQueue.Casters, instance, mirrored);
        if (isSeen)
            batch.Add(isSolid ? MeshQueue.Solid : MeshQueue.Translucent, instance, mirrored);
        if (isSeen && (shown.Shadow == ShadowMode.Blob || (shown.Shadow == ShadowMode.Full && isSolid && sun is null)))
            marks.AddBlob(
                centre,
                Vector3.Abs(mesh.Bounds.Size * scale),
                shown.Object.Right,
                always: shown.Shadow == ShadowMode.Blob
            );
    }

    /// <summary>Whether the stretch from a thing to where its shadow meets level ground may be in view.</summary>
    private static bool ShadowIsSeen(Vector3 centre, float radius, in Viewpoint sight, in Viewpoint sun)
    {
        if (!sun.Sees(centre, radius))
            return false;

        var fall = sun.Forward;
        var half = MathF.Max(0, centre.Y + radius) / MathF.Max(-fall.Y, 0.1f) / 2;
        return sight.Sees(centre + fall * half, radius + half);
    }

    private MeshBatch Batch(Mesh mesh)
    {
        var batch = batches[mesh];
        used.Add(batch);
        return batch;
    }
}

using System.Runtime.CompilerServices;
using Veltmark.Desktop.Gpu;
using Veltmark.Desktop.Rendering.Sprites;

namespace Veltmark.Desktop.Rendering;

/// <summary>
/// Culls the meshes of a view, and draws all copies of each at once: solid ones, and casters, without the faces that
/// the mesh's own solids enclose (see <see cref="EnclosedFaces"/>); those far away in a plainer copy that strays by
/// little where it is drawn (the far copies that the mesh's maker gave it, by three quarters of a pixel, or else one
/// whose corners are merged in cells of half a pixel), those in the shadow map in one whose shape stays within a
/// texel of the map (two for a vehicle), and those seen from above without the faces under them that could only be
/// culled (see <see cref="Undersides"/>).
/// </summary>
internal sealed class MeshPass(ArtSupply art, GroundMarks marks)
{
    /// <summary>What looks smaller than this angle, in radians, is not worth its triangles.</summary>
    private const float LeastAngle = 0.002f;

    /// <summary>The largest cell of a coarse copy, as a share of a pixel where it is drawn.</summary>
    private const float CellPerPixel = 0.5f;

    /// <summary>
    /// The largest error of a far copy that a model's maker gave it, as a share of a pixel where it is drawn. Such a
    /// copy keeps its plates in place and its paint on them, and only its rounds lose sides and its bevels and small
    /// details go: a corner that moves by this much moves an edge over a few of its pixels, which cannot be told at
    /// that size. At a whole pixel a rocket pod's glowing ends lose sides enough to dim.
    /// </summary>
    private const float FarErrorPerPixel = 0.75f;

    private static readonly Material Plain = new();

    /// <summary>The largest error of a caster's copy in the shadow map, as a share of a texel of the map.</summary>
    private const float ErrorPerTexel = 1;

    /// <summary>
    /// The same for a mesh whose maker gave it far copies: a vehicle, wheel or wreck, built of plates and rounds that
    /// are all several texels across, so that a corner moved by two texels changes no more than the edge of its
    /// shadow, which the map's look-up spreads over a texel anyway. Thin things, such as a mast's struts, would lose
    /// their shadows this way.
    /// </summary>
    private const float CompactErrorPerTexel = 2;

    /// <summary>
    /// How far a coarse copy's corners may lie from the mesh's own, in cells: each is merged with those in its cell,
    /// whose diagonal is the square root of three.
    /// </summary>
    private const float CoarseStray = 2;

    /// <summary>The coarse copies of each mesh, made the first time that one is wanted.</summary>
    private static readonly ConditionalWeakTable<Mesh, Mesh[]> Coarse = [];

    /// <summary>
    /// Each mesh without the faces that its own solids hide, for its solid copies and casters. Finding them takes a
    /// large building some 20 ms, so it is done beside the game's thread the first time that the mesh is drawn, and the
    /// whole mesh, which looks the same, is drawn until then.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Task<Mesh>> Outside = [];

    /// <summary>
    /// The far copies that each mesh's maker gave it, without the faces that their solids enclose, made the first time
    /// that one is wanted.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Task<FarCopy[]>> Far = [];

    /// <summary>The same for the shadow map, which draws only depth.</summary>
    private static readonly ConditionalWeakTable<Mesh, Mesh[]> CoarseDepth = [];

    private readonly GpuCache<Mesh, MeshBatch> batches = new(static mesh => new(mesh));
    private readonly HashSet<MeshBatch> used = [];
    private readonly List<(float Distance, MeshBatch Batch)> order = [];
    private readonly List<(Mesh Mesh, Matrix4x4 Pose, Color Tint)> keptPieces = [];
    private bool keepsPieces;
    private Vector3 eye;
    private Lighting? lighting;

    /// <summary>The tests of the picture's view and of the sun's, their lenses worked out once a picture.</summary>
    private (SphereTest Sight, SphereTest? Sun) inView;

    /// <summary>What a pixel covers a metre from the eye, and whether it covers as much at any distance.</summary>
    private (float Metres, bool Everywhere) pixel;

    /// <summary>Where the copies of the last view gathered and their shadows lie in its picture.</summary>
    public EdgeTiles Edges { get; } = new();

    public void Gather(in View view, Lighting light, Viewpoint? sun, float sunTexel)
    {
        // A view gathered and not drawn left its copies queued, and they would show beside this view's own.
        foreach (var batch in used)
            batch.Clear();
        used.Clear();
        Edges.Begin(view, sun is { } sunEye ? -sunEye.Forward : null);
        lighting = light;
        var sight = view.Sight;
        eye = sight.Position;
        pixel = (view.PixelAt(1), view.Eye.IsOrthographic);
        inView = (new(sight), sun is { } shining ? new(shining) : null);
        foreach (var shown in view.Contents.All<MeshView>())
        {
            if (view.Shows(shown) && art.Get(shown.Mesh) is { } mesh)
                Gather(view, shown, mesh, sight, sun, sunTexel);
        }
    }

    /// <summary>Keeps the pieces of debris added from now on, for <see cref="AddKept"/>: the gathered queues stay as they are.</summary>
    public void KeepAdded()
    {
        keptPieces.Clear();
        keepsPieces = true;
    }

    /// <summary>Adds the pieces kept since <see cref="KeepAdded"/>, or forgets them, and adds those after at once.</summary>
    public void AddKept(bool isWanted)
    {
        keepsPieces = false;
        if (isWanted)
        {
            foreach (var (mesh, pose, tint) in keptPieces)
                Add(mesh, pose, tint);
        }

        keptPieces.Clear();
    }

    /// <summary>Adds a piece of debris.</summary>
    public void Add(Mesh mesh, in Matrix4x4 pose, Color tint)
    {
        if (keepsPieces)
        {
            keptPieces.Add((mesh, pose, tint));
            return;
        }

        var largest = MathF.Max(
            new Vector3(pose.M11, pose.M12, pose.M13).Length(),
            MathF.Max(
                new Vector3(pose.M21, pose.M22, pose.M23).Length(),
                new Vector3(pose.M31, pose.M32, pose.M33).Length()
            )
        );
        var (centre, radius) = (Vector3.Transform(mesh.Bounds.Centre, pose), largest * mesh.Bounds.Size.Length() / 2);
        Edges.MarkSeen(centre, radius);
        Batch(mesh)
            .Add(
                tint.A < 1 ? MeshQueue.Translucent : SolidQueue(centre, radius),
                Instance.Of(pose, Plain, tint),
                mirrored: false,
                eye.DistanceTo(pose.Translation)
            );
    }

    /// <summary>Draws a queue's copies; the solid meshes whose copies are nearest on the whole go first.</summary>
    public void Draw(MeshQueue queue)
    {
        order.Clear();
        foreach (var batch in used)
        {
            if (batch.MeanDistance(queue) is { } distance)
                order.Add((queue is MeshQueue.Solid or MeshQueue.Lamplit ? distance : 0, batch));
        }

        if (queue is MeshQueue.Solid or MeshQueue.Lamplit)
            order.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, batch) in order)
            batch.Draw(queue);
        GpuState.ShowInsides(false);
    }

    public void Age() => batches.Age();

    private void Gather(in View view, MeshView shown, Mesh mesh, in Viewpoint sight, in Viewpoint? sun, float sunTexel)
    {
        var scale = shown.Object.Scale;
        var centre = shown.Object.ToWorld(mesh.Bounds.Centre);
        var radius = (mesh.Bounds.Size * scale).Length() / 2;
        var distance = sight.Position.DistanceTo(centre);
        if (!sight.IsOrthographic && radius < LeastAngle * distance)
            return;

        var isSeen = inView.Sight.Sees(centre, radius);
        var casts =
            shown.Shadow is ShadowMode.Full or ShadowMode.MapOnly
            && inView.Sun is { } light
            && ShadowIsSeen(centre, radius, inView.Sight, light);
        if (!isSeen && !casts)
            return;

        var material = art.Get(shown.Material, atOnce: true) ?? Plain;
        var tint = shown.Tint * material.Tint;
        var isSolid = material.Blend == Blend.Opaque && tint.A >= 1;
        var instance = Instance.Of(shown.Object.Matrix, material, tint);
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        var largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var pixelSize = (pixel.Everywhere ? pixel.Metres : pixel.Metres * distance) / largest;
        var seenCell = CellPerPixel * pixelSize;
        var pose = shown.Object.Matrix;
        if (casts && isSolid)
        {
            var perTexel = mesh.FarCopies is null ? ErrorPerTexel : CompactErrorPerTexel;
            var cell = MathF.Max(seenCell, perTexel * sunTexel / largest);
            var hidden = Undersides.HiddenFromSun(-sun!.Value.Forward, pose);
            var level = Coarsened(CoarseDepth, MeshDetail.DepthLevelsOf, mesh, cell);
            Batch(OutsideOf(level) ?? level).Add(MeshQueue.Casters, instance, mirrored, distance, hidden);
            Edges.MarkWithShadow(centre, radius);
            lighting!.Shadows.Fall.Add(centre, radius + CoarseStray * cell * largest);
        }
        else if (isSeen)
            Edges.MarkSeen(centre, radius);

        if (isSeen)
            Batch(Seen(mesh, isSolid, pixelSize))
                .Add(
                    isSolid ? SolidQueue(centre, radius) : MeshQueue.Translucent,
                    instance,
                    mirrored,
                    distance,
                    !sight.IsOrthographic ? Undersides.HiddenFrom(sight.Position, pose, mesh.Bounds) : 0
                );
        if (isSeen && (shown.Shadow == ShadowMode.Blob || (shown.Shadow == ShadowMode.Full && isSolid && sun is null)))
            marks.AddBlob(
                centre,
                Vector3.Abs(mesh.Bounds.Size * scale),
                shown.Object.Right,
                always: shown.Shadow == ShadowMode.Blob
            );
    }

    /// <summary>
    /// What a copy is drawn from where a pixel is so large, in the mesh's units: for a mesh whose maker gave it far
    /// copies, the plainest that keeps within <see cref="FarErrorPerPixel"/>, or else a coarser copy whose cells are
    /// no larger than <see cref="CellPerPixel"/>; a solid one without the faces that its own solids enclose. What shows
    /// through a translucent copy is drawn whole, near or far.
    /// </summary>
    private Mesh Seen(Mesh mesh, bool isSolid, float pixelSize)
    {
        if (mesh.FarCopies is null)
        {
            var drawn = isSolid ? OutsideOf(mesh) : mesh;
            return drawn is null ? mesh : Coarsened(Coarse, MeshDetail.LevelsOf, drawn, CellPerPixel * pixelSize);
        }

        return !isSolid ? mesh : FarCopyOf(mesh, FarErrorPerPixel * pixelSize) ?? OutsideOf(mesh) ?? mesh;
    }

    /// <summary>
    /// The plainest of a mesh's far copies whose shape strays by no more than a size, without the faces that its solids
    /// enclose; none if even the first strays by more. They are made beside the game's thread the first time that they
    /// are wanted, and there are none until then, unless the picture waits for its art.
    /// </summary>
    private Mesh? FarCopyOf(Mesh mesh, float error)
    {
        var made = Far.GetValue(mesh, static whole => Task.Run(() => Outsides(whole.FarCopies!())));
        if (art.Waits)
            made.Wait();
        if (!made.IsCompletedSuccessfully)
            return null;

        Mesh? chosen = null;
        foreach (var copy in made.Result)
        {
            if (copy.Error > error)
                break;
            chosen = copy.Mesh;
        }

        return chosen;
    }

    private static FarCopy[] Outsides(IReadOnlyList<FarCopy> copies) =>
        [.. copies.Select(copy => copy with { Mesh = EnclosedFaces.Without(copy.Mesh) })];

    /// <summary>The mesh without the faces its solids enclose, once that has been found; none before.</summary>
    private static Mesh? OutsideOf(Mesh mesh)
    {
        var found = Outside.GetValue(mesh, static whole => Task.Run(() => EnclosedFaces.Without(whole)));
        return found.IsCompletedSuccessfully ? found.Result : null;
    }

    /// <summary>Whether the stretch from a thing to where its shadow meets level ground may be in view.</summary>
    private static bool ShadowIsSeen(Vector3 centre, float radius, in SphereTest sight, in SphereTest sun)
    {
        if (!sun.Sees(centre, radius))
            return false;

        var fall = sun.Viewpoint.Forward;
        var half = MathF.Max(0, centre.Y + radius) / MathF.Max(-fall.Y, 0.1f) / 2;
        return sight.Sees(centre + fall * half, radius + half);
    }

    /// <summary>The coarsest copy of a mesh whose cells are no larger than a size, in the mesh's own units.</summary>
    private static Mesh Coarsened(
        ConditionalWeakTable<Mesh, Mesh[]> copies,
        ConditionalWeakTable<Mesh, Mesh[]>.CreateValueCallback levelsOf,
        Mesh mesh,
        float cell
    )
    {
        if (!(cell >= MeshDetail.CellOf(1)))
            return mesh;

        var level = Math.Min(MeshDetail.Levels, 1 + (int)MathF.Log2(cell / MeshDetail.CellOf(1)));
        return copies.GetValue(mesh, levelsOf)[level];
    }

    private MeshQueue SolidQueue(Vector3 centre, float radius) =>
        lighting!.LampsReach(centre, radius) ? MeshQueue.Lamplit : MeshQueue.Solid;

    private MeshBatch Batch(Mesh mesh)
    {
        var batch = batches[mesh];
        used.Add(batch);
        return batch;
    }
}

namespace Veltmark.Game.Graphics.Optimizers;

/// <summary>
/// Merges the meshes of a group of fixed props into one mesh on its own object, which then stands at the origin and
/// shows them where they stood; the props themselves are switched off. One draw and one collider stand for many.
/// </summary>
public abstract class MeshCombiner : Component
{
    /// <summary>The meshes to merge, gathered when it starts.</summary>
    [Copied]
    protected List<MeshView> meshFilters = [];

    /// <summary>Its own, initially empty, mesh, which keeps its material for everything merged.</summary>
    [Copied]
    private MeshView? combined;

    /// <summary>Stands in for a collider shaped like the merged mesh: it takes the merged mesh's bounds.</summary>
    [Setting]
    public BoxCollider? meshCollider;

    public void Combinemeshes()
    {
        var vertices = new List<Vertex>();
        foreach (var filter in meshFilters)
        {
            var matrix = filter.Object.Matrix;
            var mesh = filter.Mesh.IsSet ? World.Catalog.Get(filter.Mesh).Vertices : [];
            foreach (var vertex in mesh)
                vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, matrix) });
            filter.Object.Active = false;
        }

        var merged = new Mesh([.. vertices]);
        combined ??= Object.Get<MeshView>() ?? Object.Add<MeshView>();
        combined.Mesh = merged;
        combined.SeenRadius = merged.Bounds.Size.Length() / 2;
        meshCollider?.Centre = merged.Bounds.Centre;
        meshCollider?.Size = merged.Bounds.Size;
        Object.Active = true;
        (Object.LocalScale, Object.Rotation, Object.Position) = (Vector3.One, Quaternion.Identity, Vector3.Zero);
    }
}

/// <summary>Merges the props of its slots, in slot order, a moment after it starts.</summary>
public abstract class SlottedMeshCombiner(int slots, float delay) : MeshCombiner
{
    /// <summary>The props to merge, one a slot.</summary>
    [field: Copied]
    public SceneObject?[] body { get; private set; } = new SceneObject?[slots];

    protected override void OnStart()
    {
        meshFilters = [.. body.OfType<SceneObject>().Select(slot => slot.Require<MeshView>())];
        After(delay, Combinemeshes);
    }
}

/// <summary>The eighteen parts of an energy box.</summary>
public sealed class MeshOptimEnergyBox() : SlottedMeshCombiner(18, 1);

/// <summary>Three pieces of any kind.</summary>
public sealed class MeshOptimizerGLOBAL() : SlottedMeshCombiner(3, 1);

/// <summary>The seven parts of a tower ("torony").</summary>
public sealed class MeshOptimizerGlobalTower() : SlottedMeshCombiner(7, 1);

/// <summary>Fifteen spikes ("tüske").</summary>
public sealed class MeshOptimizerTuske() : SlottedMeshCombiner(15, 1.1f);

/// <summary>A developer's combiner: the J key merges whatever is switched on under it.</summary>
public sealed class MeshOptimizer : MeshCombiner
{
    protected override void OnFrame()
    {
        if (!World.Input.KeyDown(Key.J) || !DebugScenes.Is(Scene))
            return;

        meshFilters = [.. Object.GetAllInChildren<MeshView>()];
        Combinemeshes();
    }
}

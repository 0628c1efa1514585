/*
 * Puts meshes on the views below a decoration object, then removes itself. OnCreate hands the
 * child views to Assign, which sets a cached mesh, joins the queue of a load under way, or starts
 * a load whose Complete coroutine serves the whole queue. remainingLoads counts the open loads;
 * when it falls to zero, CleanUp waits, lets go of the load handles and destroys the component.
 */
using System.Text.RegularExpressions;

namespace Veltmark.Game.Content;

/// <summary>
/// Gives a map's decoration objects their meshes by their names, loading each distinct mesh once: copies named
/// "Rock (1)", "Rock (2)" share the mesh "Rock".
/// </summary>
public sealed partial class PalyadiszLoader : Component
{
    private const float CleanUpAfter = 0.5f;

    /// <summary>Where the decorations' meshes lie, by their names.</summary>
    private const string Folder = "scenery/";

    [Copied]
    private Dictionary<string, Mesh> meshCache = [];

    [Copied]
    private Dictionary<string, List<MeshView>> pendingAssignments = [];

    [field: Copied]
    public List<Operation<Mesh>> activeHandles { get; private set; } = [];

    [Copied]
    private int remainingLoads;

    protected override void OnCreate()
    {
        foreach (
            var view in Object.GetAllInChildren<MeshView>(includeInactive: true).Where(view => view.Object != Object)
        )
            Assign(view, Folder + CopyNumber().Replace(view.Object.Name, ""));
        // With no load started nothing will count down to zero, so the clean-up has to begin here.
        if (remainingLoads == 0)
            Run(CleanUp());
    }

    private void Assign(MeshView view, string key)
    {
        if (meshCache.TryGetValue(key, out var mesh))
            view.Mesh = mesh;
        else if (pendingAssignments.TryGetValue(key, out var waiting))
            waiting.Add(view);
        else
        {
            remainingLoads++;
            pendingAssignments[key] = [view];
            var load = World.Loader.Load<Mesh>(key);
            activeHandles.Add(load);
            Run(Complete(key, load));
        }
    }

    private IEnumerable<Wait> Complete(string key, Operation<Mesh> load)
    {
        yield return Wait.For(load);
        if (load.Result is { } mesh)
        {
            meshCache[key] = mesh;
            // A view may have been destroyed during the wait. Without a result the views keep the
            // mesh they had.
            foreach (var view in pendingAssignments[key].Where(view => view.Object.Exists()))
                view.Mesh = mesh;
        }

        pendingAssignments.Remove(key);
        if (--remainingLoads == 0)
            Run(CleanUp());
    }

    private IEnumerable<Wait> CleanUp()
    {
        yield return Wait.Seconds(CleanUpAfter);
        activeHandles.Clear();
        Destroy();
    }

    /// <summary>
    /// Takes one suffix off the end and needs white space before it: "Rock (12)" gives "Rock",
    /// "Rock(1)" stays.
    /// </summary>
    [GeneratedRegex(@"\s\(\d+\)$")]
    private static partial Regex CopyNumber();
}

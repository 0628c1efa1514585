namespace Veltmark.Engine.Objects;

// What builders use: templates, and references to things that may not have been built yet.
public sealed partial class Scene
{
    private readonly Dictionary<string, SceneObject> templates = [];
    private readonly Queue<Action> wiring = [];
    private readonly Dictionary<Type, object> required = [];
    private int buildDepth;

    /// <summary>Builds and wires a scene. It does not run until the world enters it.</summary>
    public static Scene Build(World world, string name, Action<Scene> build)
    {
        var scene = new Scene(world, name);
        scene.Building(() => build(scene));
        return scene;
    }

    /// <summary>This scene's instance of one of the catalog's templates, built when it is first asked for.</summary>
    public SceneObject Template(string name)
    {
        if (templates.TryGetValue(name, out var template))
            return template;

        var recipe = World.Catalog.TemplateAt(name);
        template = templates[name] = AddTemplate(name);
        Building(() => recipe(template));
        return template;
    }

    /// <summary>A new, empty template that only those who are handed it know of.</summary>
    public SceneObject AddTemplate(string name) => new(this, name, null, isTemplate: true);

    /// <summary>Copies one of the catalog's templates into the running scene.</summary>
    public SceneObject Spawn(string template, Vector3 at, float heading = 0) =>
        Template(template).Copy(at, Quaternion.FromHeading(heading));

    /// <summary>Builds one of the catalog's templates as an ordinary object of a scene under construction.</summary>
    public SceneObject Place(string template, Vector3 at, float heading = 0, SceneObject? under = null)
    {
        if (IsOpen)
            throw new InvalidOperationException($"The scene runs already: spawn \"{template}\" instead.");

        var placed = under?.AddChild(template) ?? Add(template);
        Building(() => World.Catalog.TemplateAt(template)(placed));
        (placed.Position, placed.Heading) = (at, heading);
        return placed;
    }

    /// <summary>Runs once everything has been built, and before anything is created: the time to set references.</summary>
    public void Wire(Action connect) => Building(() => wiring.Enqueue(connect));

    /// <summary>The scene's one component of a kind, active or not, or none.</summary>
    public T? Optional<T>()
        where T : class
    {
        if (required.GetValueOrDefault(typeof(T)) is Component { IsGone: false } known)
            return known as T;

        var found = Roots
            .Select(root => root.GetInChildren<T>(includeInactive: true))
            .FirstOrDefault(x => x is not null);
        if (found is not null)
            required[typeof(T)] = found;
        return found;
    }

    /// <summary>The scene's one component of a kind, active or not.</summary>
    public T Require<T>()
        where T : class =>
        Optional<T>() ?? throw new InvalidOperationException($"Scene \"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The object at a path from the root, active or not.</summary>
    public SceneObject At(string path) =>
        Locate(path) ?? throw new InvalidOperationException($"Scene \"{Name}\" has no object \"{path}\".");

    /// <summary>The object at a path from the root, active or not, or none.</summary>
    public SceneObject? Locate(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return Roots
            .Where(root => root.Name == names[0])
            .Select(root => names.Length == 1 ? root : root.Find(names[1]))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>Runs a builder; the outermost one then runs the wiring that they have all asked for.</summary>
    private void Building(Action build)
    {
        buildDepth++;
        try
        {
            build();
            while (buildDepth == 1 && wiring.TryDequeue(out var connect))
                connect();
        }
        finally
        {
            buildDepth--;
        }
    }
}

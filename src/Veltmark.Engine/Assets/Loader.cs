namespace Veltmark.Engine.Assets;

/// <summary>A scene on its way in. It is done when the scene runs.</summary>
public sealed class SceneLoad(string address, bool heldBack) : Operation
{
    /// <summary>The progress of a scene that is built and only waits to be entered.</summary>
    public const float Built = 0.9f;

    public string Address => address;

    /// <summary>While set, the built scene waits and the present one goes on.</summary>
    public bool HeldBack { get; set; } = heldBack;

    public bool IsBuilt => Scene is not null;

    /// <summary>The scene, from when it has been built.</summary>
    public Scene? Scene { get; internal set; }
}

/// <summary>Loads scenes and assets by address. No load ends inside the call that began it.</summary>
public sealed class Loader(World world)
{
    /// <summary>Long enough for a loading screen to be drawn before a build holds up the picture.</summary>
    private const int StepsBeforeBuilding = 6;

    private readonly Queue<Action> assetLoads = [];
    private int stepsWaited;

    /// <summary>The scene load under way, if any.</summary>
    public SceneLoad? Pending { get; private set; }

    /// <summary>
    /// Begins to replace the running scene. It takes the place of a load that is still under way. A load that no
    /// loading screen covers is built at the next step.
    /// </summary>
    public SceneLoad LoadScene(string address, bool holdBack = false, bool behindLoadingScreen = true)
    {
        Pending?.Fail($"overtaken by \"{address}\"");
        stepsWaited = behindLoadingScreen ? 0 : StepsBeforeBuilding - 1;
        return Pending = new(address, holdBack);
    }

    public Operation<T> Load<T>(string address)
        where T : class => Later(() => world.Catalog.Get<T>(address));

    public Operation<SceneObject> LoadTemplate(string name) => Later(() => world.Scene.Template(name));

    internal void Step()
    {
        for (var due = assetLoads.Count; due > 0; due--)
            assetLoads.Dequeue()();

        if (Pending is not { } load)
            return;

        if (load.Scene is null)
            Build(load);
        else if (!load.HeldBack)
        {
            Pending = null;
            load.Finish();
            world.Enter(load.Scene);
        }
    }

    private void Build(SceneLoad load)
    {
        load.Progress = SceneLoad.Built * ++stepsWaited / StepsBeforeBuilding;
        if (stepsWaited < StepsBeforeBuilding)
            return;

        try
        {
            load.Scene = Scene.Build(world, load.Address, world.Catalog.SceneAt(load.Address));
            load.Progress = SceneLoad.Built;
        }
        catch (Exception exception)
        {
            Pending = null;
            load.Fail(exception.Message);
            if (world.Catalog.HasScene(load.Address))
                world.Log.Failure($"Scene \"{load.Address}\"", exception);
        }
    }

    private Operation<T> Later<T>(Func<T> fetch)
    {
        var load = new Operation<T>();
        assetLoads.Enqueue(() =>
        {
            try
            {
                load.Finish(fetch());
            }
            catch (UnknownAddressException exception)
            {
                load.Fail(exception.Message);
            }
        });
        return load;
    }
}

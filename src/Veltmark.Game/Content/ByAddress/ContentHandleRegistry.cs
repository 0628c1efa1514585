using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>Whether a load brought an asset or a scene.</summary>
public enum HandleType
{
    Asset = 0,
    Scene = 1,
}

/// <summary>One load, with the scene it was made from.</summary>
public readonly record struct TrackedHandle(Operation handle, string name, string fromSceneName, HandleType type);

/// <summary>
/// The loads by address that outlive their scene, until <see cref="ReleaseAll"/> lets them go. One registry lives for
/// the whole run of the game.
/// </summary>
public sealed class ContentHandleRegistry
{
    [field: Copied]
    public List<TrackedHandle> activeHandles { get; private set; } = [];

    /// <summary>The world's registry.</summary>
    public static ContentHandleRegistry Of(World world) => world.Shared<ContentHandleRegistry>();

    /// <summary>Records a load; without <paramref name="fromScene"/>, the running scene's name is recorded.</summary>
    public static void Track<T>(World world, Operation<T> handle, string address, string? fromScene = null)
    {
        var type = handle is SceneLoadHandle ? HandleType.Scene : HandleType.Asset;
        var name =
            type == HandleType.Scene ? $"Scene({address})"
            : address.Length > 0 ? address
            : $"(Ismeretlen típus: {typeof(T).Name})";
        Of(world).activeHandles.Add(new(handle, name, fromScene ?? world.Scene.Name, type));
        world.Log.Info($"[Track] Hozzáadva: {name}, típus: {type}");
    }

    /// <summary>Records the load of a scene.</summary>
    public static void Track(World world, SceneLoad load, string? fromScene = null) =>
        Track(world, new SceneLoadHandle(load), load.Address, fromScene);

    /// <summary>Lets every recorded load go, but the load of the scene that runs now.</summary>
    public static void ReleaseAll(World world)
    {
        var log = world.Log;
        var handles = Of(world).activeHandles;
        log.Info("Felszabadítás elkezdve...");
        log.Info(string.Format(CultureInfo.InvariantCulture, "[Track] Lista jelenlegi mérete: {0}", handles.Count));
        var released = new List<TrackedHandle>();
        foreach (var tracked in handles)
        {
            log.Info(
                "Elem felszabadítása megkezdve: " + tracked.name + " , tracked.fromSceneName: " + tracked.fromSceneName
            );
            if (tracked.name == $"Scene({world.Scene.Name})")
            {
                log.Info("Kihagyva (StartScene-ből származik): " + tracked.name);
                continue;
            }

            if (tracked.type == HandleType.Asset)
            {
                if (tracked.handle.Succeeded)
                    log.Info("Asset felszabadítása: " + tracked.name);
                else
                    log.Warning(" Asset handle érvénytelen: " + tracked.name);
            }
            else if (tracked.handle.Succeeded)
                log.Info("Scene felszabadítása: " + tracked.name);
            else
                log.Warning(" Scene típusú handle érvénytelen, kihagyva: " + tracked.name);
            released.Add(tracked);
        }

        foreach (var tracked in released)
        {
            handles.Remove(tracked);
            log.Info("Eltávolítva a listáról: " + tracked.name);
        }

        log.Info("A felszabadítás véget ért.");
        log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[ReleaseAll] Lista mérete felszabadítás után: {0}",
                handles.Count
            )
        );
    }

    /// <summary>A scene load seen as a load with a result, so that one list holds both.</summary>
    private sealed class SceneLoadHandle : Operation<SceneLoad>
    {
        public SceneLoadHandle(SceneLoad load)
        {
            if (load.IsDone && load.Error is { } error)
                Fail(error);
            else
                Finish(load);
        }
    }
}

/// <summary>Lets the loads of earlier scenes go when its scene starts.</summary>
public sealed class ContentCleaner : Component
{
    public const string BuiltInContent = "Built-in content";

    /// <summary>The label of the built-in group as the scene names it; the release below uses the fixed key.</summary>
    [field: Copied]
    public string DefaultLocalGroupLabel { get; private set; } = BuiltInContent;

    /// <summary>Whether the registry is released when the scene starts.</summary>
    [Copied]
    private bool uritsenE = true;

    protected override void OnCreate()
    {
        if (uritsenE)
            ContentHandleRegistry.ReleaseAll(World);
    }

    /// <summary>Built-in content ships with the game and is held by no load, so there is nothing to let go of.</summary>
    public void UnloadAllFromDefaultLocalGroup()
    {
        World.Log.Info("Az összes Asset kiürítése a Built-in content-ból...");
        World.Log.Info("Az összes Asset sikeresen felszabadítva a Built-in content-ból.");
        Destroy();
    }
}

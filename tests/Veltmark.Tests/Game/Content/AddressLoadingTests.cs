/*
 * Covers content loaded by address in the tutorial scene: which tracked handles ReleaseAll lets
 * go, and how the scenery template is spawned. The first test fills ContentHandleRegistry by hand
 * and reads back its list and the log. The second lets TemplateLoaderByAddress work while the
 * sandbox runs, then inspects the one instance it spawned.
 */
using Veltmark.Game.Content;
using Veltmark.Scenes.Screens.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class AddressLoadingTests
{
    [Fact]
    public void Releasing_keeps_only_the_load_of_the_running_scene()
    {
        using var sandbox = Sandbox.Open(TutorialObjects.Address);
        var world = sandbox.World;
        var running = new SceneLoad(TutorialObjects.Address, heldBack: false);
        var texture = world.Loader.Load<Texture>("pictures/logo");
        var missing = world.Loader.Load<Texture>("pictures/none");
        sandbox.Step();
        ContentHandleRegistry.Track(world, running);
        // Four handles are tracked: the running scene, another scene, a texture and a load with no
        // picture behind it. Only the first may survive, because its address is that of the scene
        // in the sandbox.
        ContentHandleRegistry.Track(world, new SceneLoad("startScene", heldBack: false));
        ContentHandleRegistry.Track(world, texture, "pictures/logo", fromScene: "atvezetoScene");
        ContentHandleRegistry.Track(world, missing, "pictures/none");

        ContentHandleRegistry.ReleaseAll(world);

        var left = Assert.Single(ContentHandleRegistry.Of(world).activeHandles);
        Assert.Equal(($"Scene({TutorialObjects.Address})", HandleType.Scene), (left.name, left.type));
        Assert.Contains(sandbox.Entries, entry => entry.Message == " Asset handle érvénytelen: pictures/none");
        // The logged list size is taken after the release, so it counts the kept scene handle.
        Assert.Contains(sandbox.Entries, entry => entry.Message == "[ReleaseAll] Lista mérete felszabadítás után: 1");
    }

    [Fact]
    public void The_tutorial_scenery_arrives_by_address_and_copies_share_one_mesh_load()
    {
        using var sandbox = Sandbox.Open(TutorialObjects.Address);
        var loader = sandbox.Scene.Require<TemplateLoaderByAddress>();
        sandbox.Run(0.5f);
        // Nothing is spawned after half a second; the instance appears by two seconds in total.
        Assert.Empty(loader.spawnedInstances);

        sandbox.Run(1.5f);
        var instance = Assert.Single(loader.spawnedInstances);
        var views = instance.GetAllInChildren<MeshView>();
        Assert.All(views, view => Assert.True(view.Mesh.IsSet, view.Object.Name));
        // Equal mesh values show that the two crates refer to one load.
        Assert.Equal(
            views.Single(view => view.Object.Name == "crates (1)").Mesh.Value,
            views.Single(view => view.Object.Name == "crates (2)").Mesh.Value
        );
        Assert.Null(instance.Get<PalyadiszLoader>());
    }
}

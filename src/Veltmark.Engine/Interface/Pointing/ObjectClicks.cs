namespace Veltmark.Engine.Interface.Pointing;

/// <summary>Clicks on things in the world: a press and a release on the same one, with no widget in the way.</summary>
internal sealed class ObjectClicks(World world)
{
    private SceneObject? pressed;

    public void Step()
    {
        if (world.Input.ButtonDown)
        {
            pressed = UnderPointer();
            Notices.Send<IClickable>(pressed, default, static (target, _) => target.OnPressed());
        }
        else if (world.Input.ButtonUp && pressed is not null && pressed == UnderPointer())
            Notices.Send<IClickable>(pressed, default, static (target, _) => target.OnClicked());
    }

    private SceneObject? UnderPointer()
    {
        if (world.Interface.IsPointerOver || world.Scene.MainCamera is not { } camera)
            return null;

        var (ray, mask) = (camera.ScreenPointToRay(world.Input.Pointer), Layer.Castable & camera.Mask);
        return Notices.Handling<IClickable>(world.Physics.Pick(ray, camera.Far, mask)?.Object);
    }
}

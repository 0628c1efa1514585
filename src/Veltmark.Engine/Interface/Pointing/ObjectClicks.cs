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
        var hit = world.Physics.Raycast(ray, camera.Far, mask);
        if (hit is { Collider.LetsClicksThrough: true })
            hit = BeyondOpenWork(ray, camera.Far, mask);
        return Notices.Handling<IClickable>(hit?.Object);
    }

    /// <summary>The first thing along the ray that is not an open framework, as the plain ray finds it.</summary>
    private Hit? BeyondOpenWork(Ray ray, float length, Layer mask)
    {
        using var hits = world.Physics.RaycastAll(ray, length, mask);
        foreach (var hit in hits)
        {
            // What the ray starts inside is at distance 0, and the plain ray passes it by.
            if (hit.Distance > 0 && !hit.Collider.LetsClicksThrough)
                return hit;
        }

        return null;
    }
}

namespace Veltmark.Engine.Visuals;

/// <summary>
/// Whether a sphere about a component's object was on the screen when last asked, so that it is worked out again only
/// once the object has moved, the camera that fills the screen has changed or moved, or the radius is another. Most of
/// the cost of asking is reading the object's pose, for thousands of units that stand still off the screen, and none of
/// those can change the answer unseen. The component forgets the note whenever it is told that its object has moved,
/// and when it starts to run again, since it is not told while it does not.
/// </summary>
internal struct ScreenNote
{
    private Camera? camera;
    private int cameraTests;
    private float radius;
    private bool isShown;
    private bool isKept;

    public void Forget() => isKept = false;

    public bool Shows(Component watcher, float seenRadius)
    {
        var main = watcher.Scene.MainCamera;
        if (isKept && ReferenceEquals(main, camera) && (main?.SphereTests ?? 0) == cameraTests && seenRadius == radius)
            return isShown;

        var position = watcher.Position;
        isShown = main?.Sees(position, seenRadius) ?? false;
        (camera, cameraTests, radius, isKept) = (main, main?.SphereTests ?? 0, seenRadius, true);
        return isShown;
    }
}

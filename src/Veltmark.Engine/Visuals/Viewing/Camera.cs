namespace Veltmark.Engine.Visuals;

/// <summary>Looks along its object's forward axis, and draws to the screen or to a texture.</summary>
public sealed class Camera : Component, IView
{
    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view when it is <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 600;

    /// <summary>The layers that it shows.</summary>
    public Layer Mask { get; set; } = Layer.All;

    /// <summary>
    /// Whether the widgets that stand in the world, such as units' bars, are drawn over its picture while it fills the
    /// screen. They are drawn over everything, so a camera that flies over hills, rather than following the player,
    /// leaves them out.
    /// </summary>
    public bool ShowsWorldWidgets { get; set; } = true;

    /// <summary>Of the running cameras without a target, the one with the highest depth fills the screen.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            NoteScreenChange();
        }
    }

    public RenderTexture? Target
    {
        get;
        set
        {
            field = value;
            NoteScreenChange();
        }
    }

    /// <summary>A flat colour in place of the sky and the haze, as for a map or a portrait.</summary>
    public Color? Background { get; set; }

    private SphereTest sphereTest;

    /// <summary>The count of its object's pose changes at which <see cref="sphereTest"/> was made; none yet at first.</summary>
    private int testedPose = -1;

    private int sphereTests;

    public Viewpoint Viewpoint =>
        new(Position, Object.Rotation)
        {
            FieldOfView = FieldOfView,
            OrthographicSize = Orthographic ? OrthographicSize : 0,
            Aspect = Aspect,
            Near = Near,
            Far = Far,
        };

    private float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.X / size.Y;
        }
    }

    private Vector2 PixelSize => Target is null ? World.Screen.Size : new(Target.Width, Target.Height);

    public Ray ScreenPointToRay(Vector2 pixel) => ViewportPointToRay(pixel / PixelSize);

    public Ray ViewportPointToRay(Vector2 point) => Viewpoint.ViewportRay(point);

    /// <summary>From 0 to 1 across the picture; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) => Viewpoint.WorldToViewport(point);

    /// <summary>In pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>The point that is seen at pixel (x, y), z metres ahead.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => Viewpoint.ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>Whether any of a sphere may be in view.</summary>
    public bool Sees(Vector3 centre, float radius = 0) => CurrentSphereTest().Sees(centre, radius);

    /// <summary>
    /// How many times its test of what it sees has been made anew: while the count stays the same, so does every
    /// answer of <see cref="Sees"/>.
    /// </summary>
    internal int SphereTests
    {
        get
        {
            CurrentSphereTest();
            return sphereTests;
        }
    }

    private ref readonly SphereTest CurrentSphereTest()
    {
        if (Object.PoseChanges != testedPose || !IsStill(sphereTest.Viewpoint))
            (sphereTest, testedPose, sphereTests) = (new(Viewpoint), Object.PoseChanges, sphereTests + 1);
        return ref sphereTest;
    }

    /// <summary>Whether the camera, in the same pose, still has the lens of a viewpoint.</summary>
    private bool IsStill(in Viewpoint view) =>
        view.FieldOfView == FieldOfView
        && view.OrthographicSize == (Orthographic ? OrthographicSize : 0)
        && view.Aspect == Aspect
        && view.Near == Near
        && view.Far == Far;

    private protected override void OnSwitching() => NoteScreenChange();

    /// <summary>Whether this camera fills the screen may have changed.</summary>
    private void NoteScreenChange()
    {
        if (Object is not null)
            Scene.Index.CameraChanges++;
    }
}

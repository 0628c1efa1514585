namespace Veltmark.Game.Presentation.Looking;

/// <summary>
/// A button that, while held, glides the commander's camera to another view and lets a drag on it turn and tilt the
/// camera; on release the camera glides back to the angles it had at the press. The glides are never stopped, so a
/// quick press and release overlap, and the later one ends last.
/// </summary>
public abstract class HoldToLook(LookView view) : Component, IPressHandler
{
    private const float GlideSeconds = 1;
    private const float MostYawStep = 40;
    private const float MostPitchStep = 30;
    private const float FullSpeedAfter = 10;
    private const float HeldScale = 3;

    private static readonly Vector2 HeldShift = new(40, -40);

    /// <summary>The commander's camera.</summary>
    [Setting]
    public Camera foCam = null!;

    /// <summary>The button, which slides and grows while held, and its caption.</summary>
    [Setting]
    public Button targetGomb = null!;

    [Setting]
    public Label targetGombText = null!;

    /// <summary>The joystick's holder and the two turn buttons, hidden while it is held.</summary>
    [Setting]
    public SceneObject? joyRekesz;

    /// <summary>The second commander's joystick, which stands in for the first's while the second is driven.</summary>
    [Setting]
    public SceneObject? secondJoystick;

    [Setting]
    public SceneObject? balraGomb;

    [Setting]
    public SceneObject? jobbraGomb;

    /// <summary>The button's plate while held, and at rest; the HUD sets them to its own theme.</summary>
    [Setting]
    public Color pressedTint = new(0, 1, 0.196f, 0.37f);

    [Setting]
    public Color restingTint = new(1, 1, 1, 0.3f);

    [Copied]
    private bool zoomLenyomva;

    /// <summary>The second commander's joystick showed at the press: it, not the first's, comes back on release.</summary>
    [Copied]
    private bool secondDriven;

    public bool IsHeld => zoomLenyomva;

    [field: Copied]
    public bool zoomMozog { get; private set; }

    /// <summary>How long the drag has gone on: the longer, the faster it turns.</summary>
    [Copied]
    private float t;

    [Copied]
    private float hitPontX;

    [Copied]
    private float hitPontY;

    [Copied]
    private float lastHitPontX;

    [Copied]
    private float lastHitPontY;

    /// <summary>The camera's world angles at the last press.</summary>
    [Copied]
    private Vector3 camEredetiAllas;

    /// <summary>
    /// How far the camera's heading stood from its holder's at the last press. The holder may turn while the button is
    /// held, as in a quarter turn that was under way; the release then brings the camera back to this side of it.
    /// </summary>
    [Copied]
    private float pressYawFromHolder;

    [field: Copied]
    public Vector2 targetGombStartPos { get; private set; }

    private Routine? zoomIndul;
    private Routine? zoomVege;

    /// <summary>The other look button, which hides while this one is held.</summary>
    protected abstract SceneObject? OtherButton { get; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!zoomLenyomva)
            secondDriven = secondJoystick?.Active == true;
        RememberPressAngles();
        zoomIndul = Run(zoomStartCor(GlideSeconds));
        zoomLenyomva = true;
        targetGomb.Color = pressedTint;
        ShowControls(false);
        targetGombText.Text = " ";
        targetGombText.Object.Active = false;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        zoomVege = Run(zoomEndCor(GlideSeconds));
        (zoomLenyomva, zoomMozog) = (false, false);
        targetGomb.Color = restingTint;
        ShowControls(true);
        targetGombText.Text = view.Caption;
        targetGombText.Object.Active = true;
        Released();
    }

    public IEnumerable<Wait> zoomStartCor(float eddig) => Glide(eddig, u =>
        {
            var angles = foCam.Object.Angles;
            SetAngles(angles with { X = Maths.Lerp(view.PitchFrom, view.PitchTo, u) });
            SetLocal(Vector2.Lerp(view.Rest, view.Close, u));
            PlaceButton(u);
            foCam.FieldOfView += (view.CloseFieldOfView - foCam.FieldOfView) * u;
        });

    public IEnumerable<Wait> zoomEndCor(float eddig) => Glide(eddig, u =>
        {
            var angles = foCam.Object.Angles;
            var yaw = Maths.Repeat(HolderYaw + pressYawFromHolder, 360);
            if (MathF.Round(yaw) is 0 or 360)
                yaw = angles.Y > 180 ? 359.9f : 0.1f;
            SetAngles(new(angles.X + (camEredetiAllas.X - angles.X) * u, angles.Y + (yaw - angles.Y) * u, 0));
            SetLocal(Vector2.Lerp(view.Close, view.Rest, u));
            PlaceButton(1 - u);
            foCam.FieldOfView += (view.RestFieldOfView - foCam.FieldOfView) * u;
        });

    /// <summary>Another step while the button is held.</summary>
    protected virtual void Held() { }

    protected virtual void Released() { }

    protected override void OnStart()
    {
        targetGombStartPos = targetGomb.Offset;
        RememberPressAngles();
    }

    protected override void OnFrame()
    {
        if (!zoomLenyomva)
            return;

        Held();
        // The held button has grown, so its drawn size, not its laid-out one, says whether the finger is on it.
        if (World.Interface.WidgetAt(World.Input.Pointer)?.Object.IsWithin(targetGomb.Object) == true)
            Drag(World.Input.Pointer);
    }

    private void Drag(Vector2 finger)
    {
        (lastHitPontX, lastHitPontY, hitPontX, hitPontY) = (hitPontX, hitPontY, finger.X, finger.Y);
        if (hitPontX == lastHitPontX && hitPontY == lastHitPontY)
        {
            zoomMozog = false;
            t += Time.Delta;
            return;
        }

        if (!zoomMozog)
            t = 0;
        zoomMozog = true;

        if (hitPontX != lastHitPontX)
        {
            t += Time.Delta;
            var turn = MostYawStep * Maths.Clamp01(t / FullSpeedAfter) * MathF.Sign(hitPontX - lastHitPontX);
            SetAngles(foCam.Object.Angles with { Y = foCam.Object.Angles.Y + turn });
        }

        if (hitPontY != lastHitPontY)
        {
            t += Time.Delta;
            var pitch = foCam.Object.Angles.X;
            var wanted =
                pitch - MostPitchStep * Maths.Clamp01(t / FullSpeedAfter) * MathF.Sign(hitPontY - lastHitPontY);
            var kept =
                wanted < view.LeastPitch ? view.LeastPitch
                : wanted > view.MostPitch ? view.MostPitch
                : wanted > view.LeastPitch && wanted < view.MostPitch ? wanted
                : pitch;
            SetAngles(foCam.Object.Angles with { X = kept });
        }
    }

    private IEnumerable<Wait> Glide(float eddig, Action<float> apply)
    {
        var elapsed = 0f;
        while (elapsed < eddig)
        {
            elapsed += Time.Delta;
            apply(Maths.Clamp01(elapsed / eddig));
            yield return Wait.Frame;
        }
    }

    private void ShowControls(bool shown)
    {
        foreach (var control in (ReadOnlySpan<SceneObject?>)[balraGomb, jobbraGomb, OtherButton])
            control?.Active = shown;
        joyRekesz?.Active = shown && !secondDriven;
        secondJoystick?.Active = shown && secondDriven;
    }

    private void RememberPressAngles()
    {
        camEredetiAllas = foCam.Object.Angles;
        pressYawFromHolder = foCam.Object.LocalRotation.Rotate(Vector3.Forward).Heading;
    }

    private float HolderYaw => foCam.Object.Parent?.Forward.Heading ?? 0;

    private void SetAngles(Vector3 angles) => foCam.Object.Angles = new(angles.X % 360, angles.Y % 360, angles.Z % 360);

    private void SetLocal(Vector2 heightAndDepth) =>
        foCam.Object.LocalPosition = foCam.Object.LocalPosition with { Y = heightAndDepth.X, Z = heightAndDepth.Y };

    private void PlaceButton(float u)
    {
        targetGomb.Offset = targetGombStartPos + HeldShift * u;
        targetGomb.Object.LocalScale = targetGomb.Object.LocalScale with
        {
            X = 1 + (HeldScale - 1) * u,
            Y = 1 + (HeldScale - 1) * u,
        };
    }
}

using Veltmark.Game.Command;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Sound;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The command view: a camera above the battle that the player pans with its own joystick and zooms with a slider.
/// It opens where the commander's camera stands and glides back to it; each view shows its own controls.
/// </summary>
public sealed class CameraMover : Component, ICommandView
{
    public const float DefaultPitch = 50.687f;
    private const float OpeningZoom = 13.6f;
    private const float LeastZoom = 9;
    private const float MostZoom = 25;
    private const float ViewShadows = 63;
    private const float NearShadows = 49;
    private const float ShadowsPerZoom = 38;
    private const float NearPitch = 48.946f;
    private const float PitchPerZoom = 12.054f;
    private const float PitchZoomRate = 0.0625f;
    private const float DeadZone = 0.01f;
    private const float PanPerHeight = 1;
    private const float PanBase = 10;
    private const float MostStep = 50;
    private const float EdgeMargin = 0.1f;
    private const float ZoomRate = 5;
    private const float PitchRate = 2;
    private const float Settled = 0.01f;
    private const float LeastOverGround = 2;
    private const float RiseRate = 6;
    private const float SinkRate = 1.5f;

    /// <summary>The command view is on.</summary>
    [field: Copied]
    public bool rtsModAktiv { get; private set; }

    /// <summary>The mine button was shown when the command view opened.</summary>
    [Copied]
    private bool mineGombAktivVolt;

    /// <summary>How fast the zoom buttons climb or sink, in metres a second.</summary>
    [Copied]
    private float moveSpeed = 14;

    [Copied]
    private float closeZoomFogEnd = 35;

    [Copied]
    private float farZoomFogEnd = 75;

    /// <summary>A zoom or tilt is under way, so the height is not held within the slider's range.</summary>
    [Copied]
    private bool isZooming;

    [Copied]
    private Vector3 actualPos;

    [Copied]
    private Vector3 elerendoPos;

    [Copied]
    private float horizontalMove;

    [Copied]
    private float verticalMove;

    [Copied]
    private float stepIntenVert;

    [Copied]
    private float stepIntenHori;

    [Setting]
    public Joystick? joystick;

    [Setting]
    public MoveManager moveMan = null!;

    [Setting]
    public SmoothMoveRTScam smoothRTSmoverSCR = null!;

    [Setting]
    public SoundManagerSCR_battle_main? SoundManagerSCR;

    /// <summary>The commander's camera: its holder, its turning pivot, and the carrier that is hidden meanwhile.</summary>
    [Setting]
    public SceneObject mainCamTarto = null!;

    [Setting]
    public SceneObject mainCamTartoForgato = null!;

    [Setting]
    public SceneObject? mainCamHordozo;

    /// <summary>The command view's pivot, and under it the rig that pans and glides.</summary>
    [Setting]
    public SceneObject rtsCamForgato = null!;

    [Setting]
    public SceneObject rtsCamTarto = null!;

    /// <summary>The map's edges: south, north, west and east.</summary>
    [Setting]
    public SceneObject? palyaSzele1;

    [Setting]
    public SceneObject? palyaSzele2;

    [Setting]
    public SceneObject? palyaSzele3;

    [Setting]
    public SceneObject? palyaSzele4;

    [Setting]
    public SceneObject? savedPlacesGyujto;

    [Setting]
    public SceneObject? camResetBTNobj;

    [Setting]
    public Slider? camZoomSliderSlider;

    [Setting]
    public SceneObject? rtsActivateGomb;

    [Setting]
    public SceneObject? joyHolder;

    [Setting]
    public Joystick? otherJoy1;

    [Setting]
    public Joystick? otherJoy2;

    [Setting]
    public SceneObject? nezetForgBalra;

    [Setting]
    public SceneObject? nezetForgJobbra;

    [Setting]
    public SceneObject? chWeapGomb;

    [Setting]
    public SceneObject? silentModeGomb;

    [Setting]
    public SceneObject? reloadSliderUI;

    [Setting]
    public SceneObject? swCharGomb;

    /// <summary>The aim and drone buttons, which look through the follow camera and so go with it.</summary>
    [Setting]
    public SceneObject?[] lookButtons = [];

    [Setting]
    public SceneObject? mineBTN;

    private Routine? lastRoutine;

    /// <summary>
    /// How far the camera stands above its zoom, which is its height over level ground: over a ridge it keeps the
    /// closest zoom's height above the ground under it and under the middle of the view, so that it never sinks into the rock.
    /// </summary>
    private float lift;

    public Camera? rtsCam => Cameras?.rtsCam;

    private CommandCameras? Cameras => CommandCameras.Of(moveMan);

    private float Height => rtsCam?.Position.Y ?? 0;

    private SceneObject?[] DrivingControls =>
        [nezetForgBalra, nezetForgJobbra, chWeapGomb, silentModeGomb, reloadSliderUI, swCharGomb, .. lookButtons];

    public void TurnOnRTSmode()
    {
        mineGombAktivVolt = mineBTN is { Active: true };
        mineBTN?.Active = false;
        if (!rtsModAktiv)
            camZoomSliderSlider?.SetSilently(OpeningZoom);
        rtsModAktiv = true;
        FollowCommanderView();
        rtsCamForgato.Active = true;
        savedPlacesGyujto?.Active = true;
        Cameras?.LookThrough(rtsCam, last: Cameras.mainCam);
        camResetBTNobj?.Active = true;
        camZoomSliderSlider?.Object.Active = true;
        rtsActivateGomb?.Active = false;
        ShowCommandControls();
        moveMan.rngAttack?.SetCommandView(true);
        SoundManagerSCR?.RTSmodeTurn();
        SetShadows(ViewShadows);
    }

    bool ICommandView.IsOpen => rtsModAktiv;

    Vector3? ICommandView.Aim => smoothRTSmoverSCR is { } rig ? rig.Position : null;

    void ICommandView.Open() => TurnOnRTSmode();

    /// <summary>A team's recall takes the view to the team, by the event feed's glide where the battle has a feed.</summary>
    void ICommandView.CentreOn(Vector3 place)
    {
        if (smoothRTSmoverSCR.eventFeedbackSCR is { } feed)
            feed.RTSCamGoTo(place);
        else
            GoTo(place);
    }

    /// <summary>Glides the command view to a place, switching it on first.</summary>
    public void GoTo(Vector3 place)
    {
        if (!rtsModAktiv)
            TurnOnRTSmode();
        smoothRTSmoverSCR.GlideTo(place, SmoothMoveRTScam.GoToCaller);
    }

    /// <summary>Starts the way back to the commander's camera.</summary>
    public void MozgCamPosToDefault()
    {
        StopRoutines();
        lastRoutine = Run(AdjustCameraRotation(DefaultPitch));
        // The glide home takes the camera from where it stands, lift and all.
        lift = 0;
        joyHolder?.Active = false;
        moveMan.GetSelectedKirRoot();
        smoothRTSmoverSCR.ReturnInside(Cameras?.mainCam?.Object.LocalPosition);
        smoothRTSmoverSCR.GlideTo(mainCamTarto.Position, SmoothMoveRTScam.ReturnCaller);
        SoundManagerSCR?.RTSmodeTurn();
        moveMan.rngAttack?.SetCommandView(false);
        SetShadows(ViewShadows);
    }

    /// <summary>The glide back has arrived: every camera takes its commander-view pose.</summary>
    public void CamToDefaultReady()
    {
        ResetJoy();
        if (mineGombAktivVolt)
            mineBTN?.Active = true;
        mainCamHordozo?.Active = true;
        rtsCamTarto.LocalPosition = Vector3.Zero;
        FollowCommanderView();
        if (rtsCam is { } camera && Cameras?.mainCam is { } main)
            (camera.Object.Position, camera.Object.Rotation) = (main.Position, main.Object.Rotation);
        rtsModAktiv = false;
        rtsCamForgato.Active = false;
        savedPlacesGyujto?.Active = false;
        Cameras?.LookThrough(Cameras.mainCam, last: rtsCam);
        camResetBTNobj?.Active = false;
        camZoomSliderSlider?.Object.Active = false;
        rtsActivateGomb?.Active = true;
    }

    /// <summary>Puts the commander view's controls back.</summary>
    public void ResetJoy()
    {
        moveMan.GetSelectedKirRoot();
        foreach (var control in DrivingControls)
            control?.Active = true;
    }

    /// <summary>A go-to has cut the way back short: the command view stays, with its own controls.</summary>
    public void ResumeCommandView()
    {
        moveMan.rngAttack?.SetCommandView(true);
        ShowCommandControls();
        Scene.Find<CommanderButtons>()?.mineButton?.Active = false;
    }

    /// <summary>
    /// The zoom slider, or the wheel: climbs or sinks to its value, tilting with the height. Opening the command view
    /// on the way resets the slider, so the value asked for is kept aside first.
    /// </summary>
    public void CamZoomSlider()
    {
        if (camZoomSliderSlider is not { } slider || rtsCam is not { } camera)
            return;

        var height = slider.Value;
        if (!rtsModAktiv)
            TurnOnRTSmode();
        slider.SetSilently(height);
        actualPos = ZoomOf(camera);
        elerendoPos = actualPos with { Y = height };
        StopRoutines();
        SetShadows(NearShadows + ShadowsPerZoom * SliderShare());
        var pitch = NearPitch + PitchPerZoom * Maths.Clamp01((height - LeastZoom) * PitchZoomRate);
        lastRoutine = Run(CamZoomFolyt(pitch));
    }

    public void CamZoomIn() => ZoomStep(-1);

    public void CamZoomOut() => ZoomStep(1);

    public void CamLepELORE(float stepIntensity) => Step(ref stepIntenVert, stepIntensity, -MostStep, 0, Forward);

    public void CamLepHATRA(float stepIntensity) => Step(ref stepIntenVert, stepIntensity, 0, MostStep, Forward);

    public void CamLepBALRA(float stepIntensity) => Step(ref stepIntenHori, stepIntensity, 0, MostStep, Sideways);

    public void CamLepJOBBRA(float stepIntensity) => Step(ref stepIntenHori, stepIntensity, -MostStep, 0, Sideways);

    public IEnumerable<Wait> CamZoomFolyt(float targetXRotation)
    {
        isZooming = true;
        var fogTarget = closeZoomFogEnd + (farZoomFogEnd - closeZoomFogEnd) * SliderShare();
        while (rtsCam is { } camera)
        {
            var pitch = camera.Object.LocalAngles.X;
            if (
                actualPos.DistanceTo(elerendoPos) <= Settled
                && MathF.Abs(Maths.DeltaAngle(pitch, targetXRotation)) <= Settled
            )
            {
                camera.Object.Position = camera.Position with { Y = elerendoPos.Y + lift };
                camera.Object.LocalAngles = camera.Object.LocalAngles with { X = targetXRotation };
                Scene.Atmosphere.FogEnd = fogTarget;
                isZooming = false;
                yield break;
            }

            var share = Maths.Clamp01(ZoomRate * Time.Delta);
            actualPos = actualPos.LerpTo(elerendoPos, share);
            camera.Object.Position = camera.Position with { Y = actualPos.Y + lift };
            camera.Object.LocalAngles = camera.Object.LocalAngles with
            {
                X = Maths.LerpAngle(pitch, targetXRotation, share),
            };
            Scene.Atmosphere.FogEnd = Maths.Lerp(Scene.Atmosphere.FogEnd, fogTarget, share);
            yield return Wait.Frame;
        }
    }

    public IEnumerable<Wait> AdjustCameraRotation(float targetXRotation)
    {
        isZooming = true;
        while (
            rtsCam is { } camera && MathF.Abs(Maths.DeltaAngle(camera.Object.LocalAngles.X, targetXRotation)) > Settled
        )
        {
            var pitch = camera.Object.LocalAngles.X;
            var share = Maths.Clamp01(PitchRate * Time.Delta);
            camera.Object.LocalAngles = camera.Object.LocalAngles with
            {
                X = Maths.LerpAngle(pitch, targetXRotation, share),
            };
            yield return Wait.Frame;
        }

        rtsCam?.Object.LocalAngles = rtsCam.Object.LocalAngles with { X = targetXRotation };
        isZooming = false;
    }

    /// <summary>The battle opens in the commander view: the glide home runs once every camera has started.</summary>
    protected override void OnStart()
    {
        SoundManagerSCR ??= Scene.Find(ScenePaths.Account)?.Get<SoundManagerSCR_battle_main>();
        camZoomSliderSlider?.Changed.Add(_ => CamZoomSlider());
        rtsModAktiv = false;
        After(0, MozgCamPosToDefault);
    }

    protected override void OnLateFrame()
    {
        if (!rtsModAktiv)
        {
            rtsCamTarto.LocalPosition = Vector3.Zero;
            FollowCommanderView();
            return;
        }

        Pan();
        if (rtsCam is not { } camera)
            return;

        var zoom = ZoomOf(camera).Y;
        if (!isZooming && camZoomSliderSlider is { } slider)
            zoom = Math.Clamp(zoom, slider.Min, slider.Max);
        if (!IsGoingHome)
            KeepAboveGround(camera, zoom);
        camera.Object.Position = camera.Position with { Y = zoom + lift };
    }

    private bool IsGoingHome => smoothRTSmoverSCR is { Enabled: true, felado: SmoothMoveRTScam.ReturnCaller };

    /// <summary>The camera's place as its zoom has it, without the lift over high ground.</summary>
    private Vector3 ZoomOf(Camera camera) => camera.Position with { Y = camera.Position.Y - lift };

    /// <summary>Rises quickly where the ground climbs, and settles slowly where it falls away again.</summary>
    private void KeepAboveGround(Camera camera, float zoom)
    {
        if (World.Ground is not { } ground)
            return;

        var under = MathF.Max(ground.SurfaceAt(camera.Position).Y, ground.SurfaceAt(rtsCamTarto.Position).Y);
        var wanted = MathF.Max(0, under + LeastZoom - zoom);
        var rate = wanted > lift ? RiseRate : SinkRate;
        lift = Maths.Lerp(lift, wanted, Maths.Clamp01(rate * Clock.RealDelta));
        lift = MathF.Max(lift, under + LeastOverGround - zoom);
    }

    private void Pan()
    {
        var push = joystick?.Direction ?? Vector2.Zero;
        var speed = Height * PanPerHeight + PanBase;
        horizontalMove = MathF.Abs(push.X) > DeadZone ? push.X * speed : 0;
        verticalMove = MathF.Abs(push.Y) > DeadZone ? push.Y * speed : 0;
        var way = mainCamTartoForgato.Rotation.Rotate(new Vector3(horizontalMove, 0, verticalMove));
        rtsCamTarto.Position = Clamped(rtsCamTarto.Position + way * Clock.RealDelta);
    }

    private void ZoomStep(int way)
    {
        if (rtsCam is not { } camera)
            return;

        actualPos = ZoomOf(camera);
        elerendoPos = actualPos with
        {
            Y = Math.Clamp(actualPos.Y + way * moveSpeed * Time.Delta, LeastZoom, MostZoom),
        };
        if (!rtsModAktiv)
            TurnOnRTSmode();
        lastRoutine = Run(CamZoomFolyt(DefaultPitch));
    }

    /// <summary>One frame's step along the rig's own axis; outside the edges it is first put back inside.</summary>
    private void Step(ref float stored, float intensity, float least, float most, Vector3 axis)
    {
        stored = MathF.Round(Math.Clamp(intensity, least, most) * 10, MidpointRounding.ToEven) * 0.1f;
        var place = rtsCamTarto.Position;
        if (Clamped(place) == place)
            rtsCamTarto.Position = place + rtsCamTarto.Rotation.Rotate(axis) * -stored * Time.Delta;
        else
            rtsCamTarto.Position = StepInside(place);
        if (!rtsModAktiv)
            TurnOnRTSmode();
    }

    private static Vector3 Forward => Vector3.UnitZ;

    private static Vector3 Sideways => Vector3.UnitX;

    private Vector3 StepInside(Vector3 place)
    {
        var (south, north, west, east) = Edges();
        if (place.Z > north)
            return place with { Z = north - EdgeMargin };
        if (place.Z < south)
            return place with { Z = south + EdgeMargin };
        if (place.X > east)
            return place with { X = east - EdgeMargin };
        return place.X < west ? place with { X = west + EdgeMargin } : place;
    }

    private Vector3 Clamped(Vector3 place)
    {
        var (south, north, west, east) = Edges();
        return new(Math.Clamp(place.X, west, east), place.Y, Math.Clamp(place.Z, south, north));
    }

    private (float South, float North, float West, float East) Edges() =>
        (
            palyaSzele1?.Position.Z ?? float.MinValue,
            palyaSzele2?.Position.Z ?? float.MaxValue,
            palyaSzele3?.Position.X ?? float.MinValue,
            palyaSzele4?.Position.X ?? float.MaxValue
        );

    private void ShowCommandControls()
    {
        joyHolder?.Active = true;
        otherJoy1?.Visible = false;
        otherJoy2?.Visible = false;
        foreach (var control in DrivingControls)
            control?.Active = false;
        mainCamHordozo?.Active = false;
    }

    private void FollowCommanderView() =>
        (rtsCamForgato.Position, rtsCamForgato.Rotation) = (mainCamTarto.Position, mainCamTartoForgato.Rotation);

    private float SliderShare() =>
        camZoomSliderSlider is { } slider ? Maths.Clamp01((slider.Value - slider.Min) / (slider.Max - slider.Min)) : 0;

    private void SetShadows(float distance) => World.Graphics.Quality.ShadowDistance = distance;
}

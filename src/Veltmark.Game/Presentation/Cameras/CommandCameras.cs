using Veltmark.Game.Command;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Presentation.Cameras;

/// <summary>
/// The command object's cameras and joysticks: the driving camera, the command view's and the full-screen map's, which
/// of them the player looks through, the two commanders' joysticks, and the alert that calls the player back to a
/// commander in danger. The rules see the camera looked through as the command object's view.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class CommandCameras : Component
{
    private const float RearmDelay = 4;
    private const float ArrowAhead = 2;

    [Setting]
    public MoveManager command = null!;

    [Setting]
    public Camera? mainCam;

    [Setting]
    public Camera? rtsCam;

    /// <summary>The camera that every tap ray starts from; the command object's view follows it.</summary>
    public Camera? actCam
    {
        get;
        set
        {
            field = value;
            command.LookThrough(value);
        }
    }

    [field: Copied]
    public Camera? lastActCam { get; private set; }

    /// <summary>The full-screen map's camera.</summary>
    [Setting]
    public Camera? mapCam;

    [Setting]
    public RayScript? rayScript;

    [Setting]
    public CameraMover? rtsCamMover;

    /// <summary>The joysticks of the first commander and the second: the driven one's shows.</summary>
    [Setting]
    public Joystick? joystick;

    [Setting]
    public Joystick? joystick2;

    [Setting]
    public CommanderAlertSCR? commAlertSCR;

    /// <summary>The cameras of a command object, where it has them.</summary>
    public static CommandCameras? Of(MoveManager? command) => command.IfAlive()?.Get<CommandCameras>();

    protected override void OnCreate()
    {
        Scene.Events.On<DriveHandedOver>(this, ShowJoystick);
        Scene.Events.On<CommanderInDanger>(this, danger => CallBack(danger.Commander));
        Scene.Events.On<WaveArrowShown>(this, PointArrow);
    }

    /// <summary>Looks through a camera, and keeps the one looked through before it to go back to.</summary>
    public void LookThrough(Camera? camera, Camera? last)
    {
        lastActCam = last;
        actCam = camera;
    }

    protected override void OnStart() => actCam = lastActCam = mainCam ?? actCam;

    /// <summary>Shows a wave's arrow a little ahead of the rig of the camera looked through, towards the wave.</summary>
    private void PointArrow(WaveArrowShown wave)
    {
        if (actCam?.Object.Parent is not { } rig)
            return;

        var arrow = wave.Arrow;
        var towards = wave.From - rig.Position;
        var direction = towards.Length() > 1e-5f ? Vector3.Normalize(towards) : Vector3.Zero;
        arrow.Position = rig.Position + direction * ArrowAhead;
        if (direction != Vector3.Zero)
            arrow.LookAt(arrow.Position + direction);
        arrow.Active = true;
    }

    private void ShowJoystick(DriveHandedOver handed)
    {
        joystick?.Visible = handed.First;
        joystick2?.Visible = !handed.First;
    }

    /// <summary>Flashes the alert, unless the command view is near the commander already, and arms it again later.</summary>
    private void CallBack(Root3 commander)
    {
        var alert = commAlertSCR;
        if (!alert.Exists() || alert.Object.Active || commander.IsWithinDistance() || !alert.aktivalhato)
            return;

        alert.Object.Active = true;
        commander.World.Log.Info("Comm Alert aktiválva");
        alert.AlertSignal(commander.Position);
        commander.After(RearmDelay, reActivateCommAlert);

        void reActivateCommAlert()
        {
            alert.Rearm();
            commander.World.Log.Info("Comm Alert előkészítve");
        }
    }
}

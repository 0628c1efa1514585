using Veltmark.Game.Command;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Looking;

namespace Veltmark.Game.Presentation.Map;

/// <summary>Opens and closes the full-screen map, which then takes over as the active camera.</summary>
public sealed class RadarForg : Component
{
    [Setting]
    public SceneObject ownCamera = null!;

    /// <summary>Shown with the map.</summary>
    [Setting]
    public SceneObject? egysegPanel;

    [Setting]
    public TerkepCamKovetes terkepCamKovet = null!;

    [Setting]
    public CommandCameras cameras = null!;

    /// <summary>What the map hides: the account's figures, the camera's turn buttons and the command view's button.</summary>
    [field: Copied]
    public SceneObject? killedCounter { get; private set; }

    [Setting]
    public SceneObject? money;

    [field: Copied]
    public SceneObject? xpCounter { get; private set; }

    [Setting]
    public SceneObject? kameraJ;

    [Setting]
    public SceneObject? kameraB;

    [Setting]
    public SceneObject? rtsCameraObj;

    /// <summary>The pause button, which gives Escape up to the map's back button while the map is open.</summary>
    [Setting]
    public Button? pauseButton;

    /// <summary>The other views' controls, which work through their own cameras and so have no use over the map.</summary>
    [Setting]
    public SceneObject?[] viewControls = [];

    /// <summary>The map's notes, which fade out while the map has the whole screen and come back as it closes.</summary>
    [field: Copied]
    public List<Widget> notes { get; private set; } = [];

    // The command view hides the turn buttons and its own button, so a closing shows only what was shown at the
    // opening, and leaves the rest to the view that is on by then.
    private bool[] shownAtOpening = [];

    public bool IsOpen => ownCamera.Active;

    /// <summary>Gives the view back, as when a feed line sends the command view to its event.</summary>
    public void CloseMap()
    {
        if (IsOpen)
            ActivateMapCam();
    }

    public void ActivateMapCam()
    {
        var opening = !ownCamera.Active;
        ownCamera.Active = opening;
        egysegPanel?.Active = opening;
        if (opening)
        {
            terkepCamKovet.CamJumpToUnit();
            cameras.LookThrough(cameras.mapCam, last: cameras.actCam);
        }
        // A view switched on while the map was open has taken the active camera already.
        else if (cameras.actCam == cameras.mapCam)
            cameras.actCam = cameras.lastActCam;

        // A fade rather than a switch: the map's own scripts show and remove its notes, and may do so meanwhile.
        foreach (var note in notes)
            note.Alpha = opening ? 0 : 1;

        pauseButton?.AnswersEscape = !opening;

        // A turn of the camera hides its buttons until it ends: they count as shown, and the turn's end shows them
        // once the map has closed.
        var turn = Scene.Optional<KameraForg>();
        bool HeldByTurn(SceneObject? control) =>
            turn is { IsTurning: true } && control is not null && (control == kameraB || control == kameraJ);

        SceneObject?[] hidden = [killedCounter, money, xpCounter, kameraJ, kameraB, rtsCameraObj, .. viewControls];
        if (opening)
            shownAtOpening = new bool[hidden.Length];
        for (var i = 0; i < hidden.Length; i++)
        {
            if (opening)
            {
                shownAtOpening[i] = hidden[i]?.Active == true || HeldByTurn(hidden[i]);
                hidden[i]?.Active = false;
            }
            else if ((i >= shownAtOpening.Length || shownAtOpening[i]) && !HeldByTurn(hidden[i]))
                hidden[i]?.Active = true;
        }
    }
}

/// <summary>
/// The map's camera, which opens high above the unit that is selected first, or the commander, and near an edge
/// moves in only so far that its picture holds nothing but ground.
/// </summary>
public sealed class TerkepCamKovetes : Component
{
    private const float Height = 200;

    [Setting]
    public MoveManager moveInput = null!;

    [Setting]
    public SceneObject? kir1GO;

    [Setting]
    public SceneObject? kir2GO;

    public void CamJumpToUnit()
    {
        var over = moveInput.selectedFriends[0].IfAlive()
            ?? moveInput.selectedKir switch
            {
                MoveManager.SELECTED.kir1 => kir1GO,
                MoveManager.SELECTED.kir2 => kir2GO,
                _ => null,
            };
        var place = over?.Position ?? new Vector3(1, 0, 1);
        Position = new(place.X, Height, place.Z);
        KeepOverTheGround();
    }

    private void KeepOverTheGround()
    {
        if (World.Ground is not { } ground || Object.Get<Camera>() is not { Orthographic: true } camera)
            return;

        var half = new Vector2(World.Screen.Aspect, 1) * camera.OrthographicSize;
        var (west, south) = (ground.Position.X, ground.Position.Z);
        Position = Position with
        {
            X = Within(Position.X, west + half.X, west + ground.Size.X - half.X),
            Z = Within(Position.Z, south + half.Y, south + ground.Size.Z - half.Y),
        };
    }

    /// <summary>A view wider than the ground stands over its middle.</summary>
    private static float Within(float value, float least, float most) =>
        least > most ? (least + most) / 2 : Math.Clamp(value, least, most);
}

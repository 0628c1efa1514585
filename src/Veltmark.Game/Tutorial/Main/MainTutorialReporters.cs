using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Tutorial;

/// <summary>The panels of the HUD that the main tutorial marks and asks the player to touch.</summary>
public static class MainTutorialPaths
{
    /// <summary>The counters: money, kills and XP.</summary>
    public const string Counters = ScenePaths.Hud + "/Account";

    public const string EventFeed = ScenePaths.Hud + "/EventFeedBacksContainer";

    /// <summary>The special buttons: the call-ins along the bottom.</summary>
    public const string SpecialButtons = ScenePaths.Hud + "/CallIns";
}

/// <summary>
/// What every step reporter shares: the machine it reports to, and the step whose condition reads its report. A
/// reporter answers only from the moment its control is marked for its step, or from that step on, so a control
/// that is touched early or out of order neither leaves a frame blinking nor skips a lesson.
/// </summary>
public abstract class MainTutorialReporter : Component
{
    protected const float ShortRemoval = 0.2f;
    protected const float Removal = 0.5f;

    [Setting]
    public MainTutorialTaskSCR? foScript;

    /// <summary>The step whose condition reads this report.</summary>
    protected abstract int Step { get; }

    /// <summary>What the step marks; a press counts while it is marked.</summary>
    protected virtual SceneObject? Marked => Object;

    protected bool IsDue =>
        foScript is { } machine
        && (machine.taskNum >= Step || machine.taskNum == Step - 1 && MainTutorialTaskSCR.IsHighlighted(Marked));
}

/// <summary>
/// A reporter on a button: the first press in its time sets the report, stops the button's frame and sets its
/// alpha, and the reporter goes a moment later.
/// </summary>
public abstract class MainTutorialButtonReporter : MainTutorialReporter
{
    protected virtual float Alpha => 1;
    protected virtual float RemovalDelay => Removal;

    private Button? button;
    private bool pressed;

    protected abstract void Report(MainTutorialTaskSCR machine);

    public void Pressed()
    {
        if (pressed || !IsDue || foScript is not { } machine)
            return;

        pressed = true;
        button?.Clicked.Remove(Pressed);
        Report(machine);
        MainTutorialTaskSCR.StopHighlight(Object);
        MainTutorialTaskSCR.SetAlpha(Object, Alpha);
        After(RemovalDelay, CloseThis);
    }

    public void CloseThis()
    {
        MainTutorialTaskSCR.SetAlpha(Object, Alpha);
        Destroy();
    }

    protected override void OnCreate()
    {
        button = Object.Get<Button>();
        button?.Clicked.Add(Pressed);
    }

    protected override void OnRemoved(Cause cause) => button?.Clicked.Remove(Pressed);
}

/// <summary>The turn-camera-left button.</summary>
public sealed class TutorialCamForgB : MainTutorialButtonReporter
{
    protected override int Step => 2;
    protected override float RemovalDelay => ShortRemoval;

    public void GombLenyomva() => Pressed();

    public void DestroyThis() => CloseThis();

    protected override void Report(MainTutorialTaskSCR machine) => machine.TurnedLeft();
}

/// <summary>The turn-camera-right button.</summary>
public sealed class TutorialCamForgJ : MainTutorialButtonReporter
{
    protected override int Step => 2;
    protected override float RemovalDelay => ShortRemoval;

    public void GombLenyomva() => Pressed();

    public void DestroyThis() => CloseThis();

    protected override void Report(MainTutorialTaskSCR machine) => machine.TurnedRight();
}

/// <summary>The change-commander button, which answers no more until both commanders stand together.</summary>
public sealed class TutorialChKirBtnSCR : MainTutorialButtonReporter
{
    protected override int Step => 15;

    public void ChKirBtnClicked() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine)
    {
        machine.CommanderSwitched();
        // The switch has acted on this press; it answers again once both commanders stand together.
        Object.Get<Button>()?.Interactable = false;
    }
}

/// <summary>The command view's button.</summary>
public sealed class TutorialRTSbtnSCR : MainTutorialButtonReporter
{
    protected override int Step => 20;

    public void RTSBtnClicked() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.CommandViewOpened();
}

/// <summary>Make Team.</summary>
public sealed class TutorialCreateTeamSCR : MainTutorialButtonReporter
{
    protected override int Step => 28;

    public void CrTeamBtnPressed() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.TeamStarted();
}

/// <summary>The red slot 1, which stores the selection as team 1.</summary>
public sealed class TutorialMakeGroupBtnSCR : MainTutorialButtonReporter
{
    protected override int Step => 29;
    protected override float Alpha => 191 / 255f;

    public void MakeTeamBtnPressed() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.TeamMade();
}

/// <summary>Discard.</summary>
public sealed class TutorialDropSelectionSCR : MainTutorialButtonReporter
{
    protected override int Step => 30;
    protected override float Alpha => 191 / 255f;

    public void DropSelectedBtnPressed() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.SelectionDropped();
}

/// <summary>The green team 1, which calls the team up again.</summary>
public sealed class TutorialSelectTeam1SCR : MainTutorialButtonReporter
{
    protected override int Step => 32;
    protected override float Alpha => 181 / 255f;

    public void SelectTeam1BtnPressed() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.TeamOneSelected();
}

/// <summary>
/// A clear button over one of the HUD's panels: a touch sets the report and stops the panel's frame, and the button
/// goes so that the panel's own controls answer again.
/// </summary>
public abstract class MainTutorialPanelReporter : MainTutorialReporter
{
    private const float Dimmed = 157 / 255f;

    /// <summary>Where the marked panel is.</summary>
    protected abstract string PanelPath { get; }

    protected override SceneObject? Marked => Scene.Find(PanelPath);

    private bool pressed;

    protected abstract void Report(MainTutorialTaskSCR machine);

    public void Pressed()
    {
        if (pressed || !IsDue || foScript is not { } machine)
            return;

        pressed = true;
        Report(machine);
        MainTutorialTaskSCR.StopHighlight(Marked);
        MainTutorialTaskSCR.SetAlpha(Marked, Dimmed);
        Object.Get<Button>()?.Destroy();
        After(Removal, CloseThis);
    }

    public void CloseThis()
    {
        MainTutorialTaskSCR.SetAlpha(Marked, Dimmed);
        Object.Destroy();
    }

    protected override void OnCreate() => Object.Get<Button>()?.Clicked.Add(Pressed);
}

public sealed class TutorialCountersPanelSCR : MainTutorialPanelReporter
{
    protected override int Step => 12;
    protected override string PanelPath => MainTutorialPaths.Counters;

    public void CountersPanelClicked() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.CountersOpened();
}

public sealed class TutorialEventFBcontainerSCR : MainTutorialPanelReporter
{
    protected override int Step => 13;
    protected override string PanelPath => MainTutorialPaths.EventFeed;

    public void EvFbPanelClicked() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.EventFeedOpened();
}

public sealed class TutorialSpecBtnPanelSCR : MainTutorialPanelReporter
{
    protected override int Step => 14;
    protected override string PanelPath => MainTutorialPaths.SpecialButtons;

    public void SpBtnPanelClicked() => Pressed();

    protected override void Report(MainTutorialTaskSCR machine) => machine.SpecialButtonsOpened();
}

/// <summary>
/// The mine button: half a second after a press it looks for the laid mine. The button itself lays none, so a mine
/// must have been fired first; until one is found, every press looks again.
/// </summary>
public sealed class TutorialMineBtnSCR : Component
{
    private const float SearchAfter = 0.5f;
    private const float Removal = 0.5f;
    private const float MineHeight = 0.1f;

    [Setting]
    public MainTutorialTaskSCR? foScript;

    private Button? button;

    public void MineBtnClicked() => After(SearchAfter, SearchTheMine);

    public void SearchTheMine()
    {
        if (foScript is not { } machine || FindMine() is not { } mine)
            return;

        mine.Position = mine.Position with { Y = MineHeight };
        machine.MineLaid(mine);
        button?.Clicked.Remove(MineBtnClicked);
        After(Removal, CloseThis);
    }

    public void CloseThis() => Destroy();

    /// <summary>A shot is a copy of its shooter's "Bullet"; the mine is the copy whose mine behaviour is on.</summary>
    private SceneObject? FindMine() =>
        Scene.FindAll<Weapons.Projectiles.Mine>().FirstOrDefault(mine => mine.Enabled && mine.Object.IsActive)?.Object;

    protected override void OnCreate()
    {
        button = Object.Get<Button>();
        button?.Clicked.Add(MineBtnClicked);
    }

    protected override void OnRemoved(Cause cause) => button?.Clicked.Remove(MineBtnClicked);
}

/// <summary>A zone that reports something about commander 1 or a friendly unit crossing it.</summary>
public abstract class MainTutorialZone : Component
{
    [Setting]
    public MainTutorialTaskSCR? foScript;
}

/// <summary>The start: once commander 1 leaves it, red smoke rises where it is to drive.</summary>
public sealed class TutorialStartBoxSCR : MainTutorialZone
{
    public static readonly Vector3 SmokeAt = new(-20.86f, 0.1f, -6.38f);

    [Copied]
    private Collider? thisCollider;

    [Setting]
    public TutorialColliBoxSCR? otherScript;

    [Setting]
    public SceneObject? goHereCanvas;

    protected override void OnCreate() => thisCollider ??= Object.Get<Collider>();

    protected override void OnExit(Collider other)
    {
        if (other.Tag != Tags.FirstCommander || foScript?.pirosFustPrefab is not { } template)
            return;

        var smoke = template.Copy(SmokeAt, Object.Rotation);
        smoke.Active = true;
        if (otherScript is { } arrival)
        {
            arrival.Object.Active = true;
            arrival.MarkWith(smoke);
        }

        goHereCanvas?.Active = true;
        Object.Destroy();
    }
}

/// <summary>Where the red smoke rises: commander 1 arriving there opens the panel.</summary>
public sealed class TutorialColliBoxSCR : MainTutorialZone
{
    [field: Copied]
    public SceneObject? pirosFust { get; private set; }

    /// <summary>Takes the red smoke that the start box set here, which goes when commander 1 arrives.</summary>
    public void MarkWith(SceneObject smoke) => pirosFust = smoke;

    [Setting]
    public SceneObject? goHereCanvas;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public Text.TutorialTextsLangSCR? langSCR;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.FirstCommander || foScript is not { } machine)
            return;

        pirosFust.IfAlive()?.Destroy();
        goHereCanvas.IfAlive()?.Destroy();
        machine.wholeTaskPanel?.Active = true;
        Object.Destroy();
    }
}

/// <summary>
/// The way-finding goal: the ground answers clicks again, and the panel opens. It keeps the layout that the step's
/// text stands in, so the player reads the way-finding task there rather than the welcome.
/// </summary>
public sealed class TutorialColliBox2SCR : MainTutorialZone
{
    /// <summary>Kept for the scene; nothing reads it.</summary>
    public Text.TutorialTextsLangSCR? langSCR;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.FirstCommander || foScript is not { } machine || machine.taskNum != 3)
            return;

        machine.terrain?.Tag = Tags.Terrain;
        machine.wholeTaskPanel?.Active = true;
        Object.Destroy();
    }
}

/// <summary>Round the mine: commander 1 driving out of it lets the lured enemy come.</summary>
public sealed class TutorialGoFarFromMineSCR : MainTutorialZone
{
    protected override void OnExit(Collider other)
    {
        if (other.Tag == Tags.FirstCommander && foScript is { } machine)
            machine.LeftTheMine();
    }
}

/// <summary>The first destination of the friendly unit.</summary>
public sealed class TutorialFriendSendSCR : MainTutorialZone
{
    protected override void OnEnter(Collider other)
    {
        if (other.Tag == Tags.Unit && foScript is { } machine)
            machine.FriendArrived();
    }
}

/// <summary>The second destination.</summary>
public sealed class TutorialFriendSend2SCR : MainTutorialZone
{
    protected override void OnEnter(Collider other)
    {
        if (other.Tag == Tags.Unit && foScript is { } machine)
            machine.FriendArrivedAgain();
    }
}

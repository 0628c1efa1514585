using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Progression.Awards;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The battle's event feed: the last three things that happened, newest on line 1. A tap on a line takes the command
/// view there. It also keeps the command view's three bookmarks, and counts kills towards the weapon achievements. It
/// listens from before the battle opens, so that it tells of the money a restore brings back.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class EventFeedbackSCR : Component
{
    private const int Lines = 3;
    private const string OutOfAmmoNotice = "Unit is out of ammo";
    private const float SamePlace = 1e-10f;

    /// <summary>The glide codes of the three bookmarks.</summary>
    private static readonly int[] BookmarkCodes =
    [
        SmoothMoveRTScam.FirstBookmarkCaller,
        SmoothMoveRTScam.FirstBookmarkCaller + 1,
        SmoothMoveRTScam.FirstBookmarkCaller + 2,
    ];

    /// <summary>The newest line; each sits on a button.</summary>
    [Setting]
    public Label feedbackText1 = null!;

    [Setting]
    public Label feedbackText2 = null!;

    /// <summary>The oldest line.</summary>
    [Setting]
    public Label feedbackText3 = null!;

    /// <summary>The slot, 1 to 3, that the next event fills.</summary>
    [Copied]
    private int hanyadikEppen = 1;

    /// <summary>What each slot says, and where it happened.</summary>
    [field: Copied]
    public string[] esemenySzoveg { get; private set; } = ["", "", ""];

    [Copied]
    private Vector3[] esemenyHolVolt = new Vector3[Lines];

    /// <summary>The command view's bookmarks: places of its rig.</summary>
    [Copied]
    private Vector3[] svdPlace = new Vector3[Lines];

    [Setting]
    public CameraMover? cameraMoverSCR;

    [Setting]
    public SmoothMoveRTScam? smoothRTSmoverSCR;

    [Setting]
    public AchievementCheckerOnMAP? achiCHKonMAP;

    /// <summary>The feed posts what the rules raise that a player should read of.</summary>
    protected override void OnCreate()
    {
        Scene.Events.On<RanOutOfAmmo>(this, empty => EsemenyTortent(OutOfAmmoNotice, empty.At, ""));
        Scene.Events.On<UnitUnderAttack>(this, UnderAttack);
        Scene.Events.On<UnitDied>(this, Died);
        Scene.Events.On<MissionNotice>(this, notice => EsemenyTortent(notice.Text, notice.At, ""));
        Scene.Events.On<LowPower>(this, _ => EsemenyTortent("Low power", Vector3.Zero, ""));
        Scene.Events.On<PointCaptured>(this, captured => EsemenyTortent(captured.Notice, captured.Point.Position, ""));
        Scene.Events.On<UnitProduced>(this, made =>
            EsemenyTortent(
                made.Product?.IsBuilding == true ? "Building ready" : "Unit ready",
                made.Factory.Position,
                ""
            )
        );
    }

    private void UnderAttack(UnitUnderAttack attack)
    {
        var unit = attack.Unit;
        EsemenyTortent(unit.Is(TagSet.Unit) ? "Unit under attack" : "Commander under attack", unit.Position, "");
    }

    /// <summary>A unit of the player's lost, an enemy or a civilian destroyed, with the weapon that did it.</summary>
    private void Died(UnitDied death)
    {
        var unit = death.Unit;
        if (unit.Is(TagSet.Unit))
            EsemenyTortent("Unit lost", unit.Position, "");
        else if (unit.Is(TagSet.EnemyOrCivilian))
            EsemenyTortent("Destroyed an enemy", unit.Position, death.DamageKind);
    }

    /// <summary>Posts an event, with its place and the damage kind behind it, if any.</summary>
    public void EsemenyTortent(string esemenyLeirasa, Vector3 esemenyHelye, string? plusInfo)
    {
        CountWeaponKill(plusInfo);

        var slot = hanyadikEppen - 1;
        var previous = (slot + Lines - 1) % Lines;
        if (
            esemenySzoveg[previous] == esemenyLeirasa
            && Vector3.DistanceSquared(esemenyHolVolt[previous], esemenyHelye) < SamePlace
        )
            return;

        var wasShown = esemenySzoveg.Count(IsShown);
        Show(feedbackText3, esemenySzoveg[(slot + 1) % Lines], esemenyHolVolt[(slot + 1) % Lines]);
        Show(feedbackText2, esemenySzoveg[previous], esemenyHolVolt[previous]);
        Show(feedbackText1, esemenyLeirasa, esemenyHelye);

        (esemenySzoveg[slot], esemenyHolVolt[slot]) = (esemenyLeirasa, esemenyHelye);
        Get<Widget>()?.Alpha = 1;
        // A line has come up where the battle showed: a tap meant for the enemy behind it must not take the view
        // away. A full feed that rolls on, as it does many times a second in a fight, keeps taking taps.
        if (esemenySzoveg.Count(IsShown) > wasShown)
            Get<PressHoldOff>()?.HoldFor(InterfaceSystem.HoldOff);
        hanyadikEppen = slot + 1 == Lines ? 1 : slot + 2;
    }

    private static bool IsShown(string text) => text.Length > 0;

    /// <summary>Switches to the command view if it is off, and glides there.</summary>
    public void RTSCamGoTo(Vector3 esemenyHelye)
    {
        if (cameraMoverSCR is { rtsModAktiv: false } mover)
            mover.TurnOnRTSmode();
        Glide(esemenyHelye, SmoothMoveRTScam.GoToCaller);
    }

    /// <summary>The glide has arrived at an event.</summary>
    public void RTSCamGoToReady(Vector3 esemenyHelye) => PutRig(esemenyHelye);

    public void SavePlaceRTS1() => SavePlace(0);

    public void SavePlaceRTS2() => SavePlace(1);

    public void SavePlaceRTS3() => SavePlace(2);

    /// <summary>Glides to a bookmark; it does not switch the command view on.</summary>
    public void LoadPlace1() => Glide(svdPlace[0], BookmarkCodes[0]);

    public void LoadPlace2() => Glide(svdPlace[1], BookmarkCodes[1]);

    public void LoadPlace3() => Glide(svdPlace[2], BookmarkCodes[2]);

    public void LoadPlace1Ready() => PutRig(svdPlace[0]);

    public void LoadPlace2Ready() => PutRig(svdPlace[1]);

    public void LoadPlace3Ready() => PutRig(svdPlace[2]);

    private void CountWeaponKill(string? plusInfo)
    {
        switch (plusInfo)
        {
            case DamageKinds.Flame:
                achiCHKonMAP?.KillWithFlame(1);
                break;
            case DamageKinds.Pistol:
                achiCHKonMAP?.KillWithPistol(1);
                break;
            case DamageKinds.Emp:
                achiCHKonMAP?.KillWithEMP(1);
                break;
            case DamageKinds.Mine:
                achiCHKonMAP?.KillWithMine(1);
                break;
        }
    }

    private void Show(Label line, string text, Vector3 place)
    {
        line.Text = text;
        if (line.Object.GetInParents<Button>() is { } button)
        {
            button.Clicked.RemoveAdded();
            button.Clicked.Add(() => RTSCamGoTo(place));
        }
    }

    private void SavePlace(int bookmark)
    {
        if (cameraMoverSCR?.rtsCamTarto.IfAlive() is { } rig)
            svdPlace[bookmark] = rig.Position;
    }

    private void Glide(Vector3 place, int code)
    {
        smoothRTSmoverSCR?.GlideTo(place, code);
    }

    private void PutRig(Vector3 place)
    {
        if (cameraMoverSCR?.rtsCamTarto.IfAlive() is { } rig)
            rig.Position = place;
    }
}

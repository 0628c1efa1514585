using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>Which commander the player drives, the controls that follow it, and the follow orders.</summary>
internal sealed class CommanderSwitch(MoveManager command)
{
    private const float FollowGrace = 2;
    private const float RingMargin = 0.5f;

    /// <summary>The reload bar's share, in hundredths, of a gun that is loaded.</summary>
    private const float FullReload = 100;
    private const string SilentLabel = "Silent mode OFF";

    private bool IsCommandViewOn => command.commandView is { IsOpen: true };

    /// <summary>Wires the driven commander to the controls, and takes the drive away from the other.</summary>
    public void Refresh()
    {
        if (Commander(command.selectedKir).IfAlive() is not { } driven)
            return;

        var root = driven.Require<Root3>();
        command.Drive(driven, root);
        root.ChangeState(Root3.STATE.Idle);
        Pointer(command.selectedKir)?.Position = driven.Position;
        if (driven.Get<Agent>() is { IsOnWalkableGround: true } agent)
            agent.IsStopped = true;
        driven.Get<KirMovement>()?.toronyManager?.LockTurret();

        var brain = driven.Require<RangedAttack>();
        command.WireGunBrain(brain);
        brain.GunEllenorzes();
        if (brain.atkReady)
            brain.Scene.Events.Raise(new ReloadShown(brain, FullReload));
        brain.detector?.GiveDetectionDistance();
        ShowControls(brain);

        command.WireDrive(driven.GetInChildren<TowerManager>(), driven.Get<ammoStock>(), driven.Get<kirMovement2>());
        command.kirMozgatoScript?.Enabled = true;
        Other(command.selectedKir).IfAlive()?.Get<kirMovement2>()?.Enabled = false;
        // The ring is sized here too, or a battle's first commander would show none until it first drove.
        ShowRangeRing();
        command.Scene.Events.Raise(new DriveHandedOver(First: command.selectedKir == MoveManager.SELECTED.kir1));
    }

    public void Select(MoveManager.SELECTED which)
    {
        command.SetDriven(which);
        Refresh();
        var first = which == MoveManager.SELECTED.kir1;
        SwitchVolumes(
            first ? command.volume1Kir1 : command.volume1Kir2,
            first ? command.volume2Kir1 : command.volume2Kir2
        );
        (first ? command.volume1Kir2 : command.volume1Kir1)?.Enabled = false;
        (first ? command.volume2Kir2 : command.volume2Kir1)?.Enabled = false;

        if (!command.mutantE)
            command.Scene.Events.Raise(new MapButtonShown(command.selectedKirRoot?.milyenJarmu == UnitKinds.MX6Radar));
    }

    /// <summary>The range ring goes with the drive: each commander carries its own, and only the driven one shows.</summary>
    private void ShowRangeRing()
    {
        Other(command.selectedKir).IfAlive()?.Get<kirMovement2>()?.lotavProjComponent?.Object.Active = false;
        if (command.actKirGameOBJ.IfAlive()?.Get<kirMovement2>()?.lotavProjComponent is not { } ring)
            return;

        command.TakeRangeRing(ring);
        ring.Object.Active = true;
        ring.Radius = (command.rngAttack?.range ?? 0) + RingMargin;
    }

    public void Toggle()
    {
        Select(
            command.selectedKir == MoveManager.SELECTED.kir2 ? MoveManager.SELECTED.kir1 : MoveManager.SELECTED.kir2
        );
        Refresh();
    }

    /// <summary>The driven commander can fall in behind the other one, but not from the command view.</summary>
    public bool CanFollow(MoveManager.SELECTED leader) => !IsCommandViewOn && command.selectedKir != leader;

    /// <summary>The selection can be told to follow the driven commander, but not from the command view.</summary>
    public bool CanFollowX => !IsCommandViewOn;

    /// <summary>The driven commander falls in behind the other one, and the player takes the other one over.</summary>
    public void FollowCommander(MoveManager.SELECTED leader)
    {
        if (!CanFollow(leader) || command.actKirGameOBJ.IfAlive() is not { } driven)
            return;

        if (driven.Get<Root3>() is { } unit)
            Order.Follow(unit, Drive(leader)?.Object.Get<Root3>()).Give(command.Scene);
        Select(leader);
    }

    /// <summary>Each selected unit toggles by itself: followers stop, and the others start following.</summary>
    public void FollowX()
    {
        if (!CanFollowX)
            return;

        var leader = command.selectedKir;
        var first = leader == MoveManager.SELECTED.kir1;
        foreach (var unit in command.selectedFriends)
        {
            if (unit.IfAlive()?.Get<Root3>() is not { } root)
                continue;

            if (root.currentState == Root3.STATE.Following)
                Order.Hold(root).Give(command.Scene);
            else
                StartFollowing(root, first);
            Select(leader);
        }
    }

    private void StartFollowing(Root3 root, bool first)
    {
        if (first)
        {
            command.FollowOrdered(first: true);
            command.After(FollowGrace, command.mostKertKovEND1);
        }
        else
        {
            command.FollowOrdered(first: false);
            command.After(FollowGrace, command.mostKertKovEND2);
        }

        var leader = (first ? command.kir1Movement : command.kir2Movement)?.Object.Get<Root3>();
        Order.Follow(root, leader).Give(command.Scene);
    }

    private void ShowControls(RangedAttack brain)
    {
        var isMine = brain.actualGun == Guns.Mine;
        if (brain.detector is { actualDistance: 0 } && !isMine)
        {
            brain.ShowGunName(SilentLabel);
            command.Scene.Events.Raise(new CommanderControlsShown(command, Reload: false, Silent: false, Mine: false));
            return;
        }

        command.Scene.Events.Raise(new CommanderControlsShown(command, Reload: true, Silent: !isMine, Mine: isMine));
    }

    /// <summary>A volume whose setting is off is left as it was.</summary>
    private void SwitchVolumes(PostVolume? ambient, PostVolume? bloom)
    {
        if (command.inGMenu is not { } menu)
            return;

        if (menu.ambient)
            ambient?.Enabled = true;
        if (menu.bloomi)
            bloom?.Enabled = true;
    }

    private SceneObject? Commander(MoveManager.SELECTED which) =>
        which == MoveManager.SELECTED.kir1 ? command.kir1GO : command.kir2GO;

    private SceneObject? Other(MoveManager.SELECTED which) =>
        which == MoveManager.SELECTED.kir1 ? command.kir2GO : command.kir1GO;

    private SceneObject? Pointer(MoveManager.SELECTED which) =>
        which == MoveManager.SELECTED.kir1 ? command.kir1Pointer : command.kir2Pointer;

    private KirMovement? Drive(MoveManager.SELECTED which) =>
        which == MoveManager.SELECTED.kir1 ? command.kir1Movement : command.kir2Movement;
}

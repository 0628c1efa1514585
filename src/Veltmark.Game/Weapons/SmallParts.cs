using Veltmark.Game.Command;

namespace Veltmark.Game.Weapons;

/// <summary>Marks a projectile template's range object; it has no behaviour of its own.</summary>
public sealed class BulletRange : Component;

/// <summary>The mine button: it re-selects the commander; mines are laid by firing in mine mode.</summary>
public sealed class MineButtonScript : Component
{
    [Setting]
    public MoveManager? moveManager;

    public void DobjAknat()
    {
        if ((moveManager ??= Scene.Find<MoveManager>()) is not { } command)
            return;
        command.GetSelectedKirRoot();
        command.DrivenCommander().Get<RangedAttack>()?.FireMine();
    }
}

/// <summary>The map's artillery launcher, which plays its animation when the strike fires.</summary>
public sealed class ArtyOnMapSCR : Component
{
    [Copied]
    private MoveManager? movMan;

    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        movMan?.TakeArtillery(Object);
    }
}

/// <summary>Hands every barrel of the map the battle command, and then goes.</summary>
public sealed class HordoManager : Component
{
    private const float Delay = 1.45f;

    [Copied]
    private MoveManager? movMan;

    public void AssignMoveManagerToHordos()
    {
        foreach (var barrel in Scene.FindAll<HordoSCR>())
            barrel.TakeCommand(movMan);
        Destroy();
    }

    protected override void OnCreate()
    {
        movMan ??= Scene.Find<MoveManager>();
        After(Delay, AssignMoveManagerToHordos);
    }
}

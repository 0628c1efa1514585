using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>A crane's job: hooking and towing wrecks.</summary>
public sealed class CraneScript : Component
{
    /// <summary>A wreck is hooked.</summary>
    public bool csatlakoztatvaVanE;

    /// <summary>The tow order is armed.</summary>
    public bool truckStart;

    /// <summary>It is busy with a job.</summary>
    public bool foglalvaVanE;

    /// <summary>The wreck it goes to or tows.</summary>
    public SceneObject? oHozzaKellMenni;
    public SceneObject? dropCraneBTN;
    public MoveManager? movMan;

    protected override void OnStart()
    {
        movMan = Scene.Find(ScenePaths.UnitsManager)?.Get<MoveManager>();
        dropCraneBTN = movMan?.dropCraneBTN?.Object;
    }

    /// <summary>The crane button: selects only the crane and arms the tow order.</summary>
    public void CraneBTNclicked()
    {
        if (movMan is not { } command)
            return;

        command.SelectAllZero();
        command.hanggal = false;
        command.SelectX(command.selectedCraneGO);
        truckStart = true;
        command.craneBtnText?.Text = "<sprite index=0>";
    }

    /// <summary>Lets the hooked wreck go.</summary>
    public void DropTrail()
    {
        csatlakoztatvaVanE = false;
        dropCraneBTN?.Active = false;
    }

    /// <summary>A move order frees the crane, and the wreck it has hooked; the hook itself stays.</summary>
    public void ReleaseReservation()
    {
        foglalvaVanE = false;
        if (csatlakoztatvaVanE)
            oHozzaKellMenni.IfAlive()?.Get<RoncsScript>()?.foglalvaVanE = false;
    }
}

/// <summary>A wreck that a crane can tow.</summary>
public sealed class RoncsScript : Component
{
    /// <summary>A crane has reserved it.</summary>
    public bool foglalvaVanE;
}

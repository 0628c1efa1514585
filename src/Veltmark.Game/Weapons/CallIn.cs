using Veltmark.Game.Command;

namespace Veltmark.Game.Weapons;

/// <summary>
/// A call-in that one tap on the battlefield aims. Its button arms it while it is available, and disarms it when
/// pressed again; the tap writes the aim point and fires it.
/// </summary>
public abstract class CallIn : Component
{
    /// <summary>Where the tap aimed it.</summary>
    public Vector3 artyTamCoord;

    /// <summary>It may be armed, and it is armed.</summary>
    public bool artyElesitheto = true;
    public bool artyElesitve;
    public MoveManager? movMan;

    /// <summary>Those that fire once clear the command's flag themselves; the others leave it to its reset.</summary>
    protected virtual bool DisarmsOnFiring => true;

    /// <summary>The command's flag of this call-in.</summary>
    protected abstract ref bool ArmedOn(MoveManager command);

    /// <summary>The button: arms it while it is available.</summary>
    public void ArtyGombLenyomva()
    {
        if (!artyElesitheto || movMan is not { } command)
            return;

        artyElesitve = true;
        ArmedOn(command) = true;
    }

    /// <summary>The same button while armed: disarms it.</summary>
    public void ElesitesStorno()
    {
        artyElesitve = false;
        if (movMan is { } command)
            ArmedOn(command) = false;
    }

    /// <summary>Fires it at its aim point, if it is armed.</summary>
    public void ArtyTuzel()
    {
        if (!artyElesitve)
            return;

        artyElesitve = false;
        Strike(artyTamCoord);
        if (DisarmsOnFiring && movMan is { } command)
            ArmedOn(command) = false;
    }

    /// <summary>What the call-in does at the point.</summary>
    protected virtual void Strike(Vector3 at) { }

    protected override void OnCreate() => movMan ??= Scene.Find(ScenePaths.UnitsManager)?.Get<MoveManager>();
}

/// <summary>The artillery strike.</summary>
public sealed class ArtyScript : CallIn
{
    protected override ref bool ArmedOn(MoveManager command) => ref command.artyElesitve;
}

/// <summary>The supply drop, whose flag waits for the command's reset.</summary>
public sealed class SupplyScript : CallIn
{
    protected override bool DisarmsOnFiring => false;

    protected override ref bool ArmedOn(MoveManager command) => ref command.supplyElesitve;
}

/// <summary>The smoke screen.</summary>
public sealed class SmokeScript : CallIn
{
    protected override ref bool ArmedOn(MoveManager command) => ref command.smokeElesitve;
}

/// <summary>One of the two superweapons, told apart by their number.</summary>
public sealed class SpecWeapBmbSCR : CallIn
{
    public int thisArtyNum = 1;

    protected override ref bool ArmedOn(MoveManager command) =>
        ref thisArtyNum == 2 ? ref command.spwp2Elesitve : ref command.spwp1Elesitve;
}

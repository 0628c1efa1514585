namespace Veltmark.Game.Weapons;

/// <summary>The field-repair call-in. Its object is off until the battle's difficulty is known.</summary>
public sealed class FieldRepairSCR : CallIn
{
    /// <summary>The reload time, in seconds.</summary>
    public int rldTimeSpWp;

    protected override bool DisarmsOnFiring => false;

    protected override ref bool ArmedOn(Command.MoveManager command) => ref command.fieldRepElesitve;
}

namespace Veltmark.Game.Save;

/// <summary>What a map object is to the battle save, and the capture counter that it keeps for it.</summary>
public sealed class MilyenPalyaElemSCR : Component
{
    public const string FieldBox = "AmmoBox2";
    public const string Wreck = UnitKinds.TowableWreck;

    /// <summary>The map element's type, such as a field box or a wreck.</summary>
    [Setting]
    public string ezAzObjTipusa = "";

    /// <summary>A capture point's counter after its last step.</summary>
    [Setting]
    public int ezAzObjSzintje;
}

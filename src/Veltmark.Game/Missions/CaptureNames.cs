namespace Veltmark.Game.Missions;

/// <summary>The names under which the missions' scripts find their capture points at the root of the map.</summary>
public static class CaptureNames
{
    public const string MoneyCentre = "ZaszloPenz";
    public const string Factory = "ZaszloGyar";

    /// <summary>The first machine factory of a map, as the machine missions name it.</summary>
    public const string MachineFactory = "ZaszloGyarROB 1";
}

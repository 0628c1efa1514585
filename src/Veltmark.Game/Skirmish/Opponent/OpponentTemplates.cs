namespace Veltmark.Game.Skirmish;

/// <summary>The catalog's names of what the skirmish opponent lays out and calls in.</summary>
public static class OpponentTemplates
{
    public const string PatrolPoint = "SkirmishPatrolPoint";
    public const string RoutePoint = "SkirmishRoutePoint";
    public const string Missile = "ArtilleryMissile";
    public const string ImpactMarker = "ImpactMarker";
    public const string SupplyDrop = "SupplyCarrier";
    public const string SupplyMarker = "ImpactMarker";
}

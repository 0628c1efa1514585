namespace Veltmark.Game.Skirmish;

/// <summary>A machine skirmish as it was set up: of it, the vehicles' rule reads only the map's number.</summary>
public sealed class SkirmishRobDatas
{
    public const string FileName = "/saves/skirmisDatasRob.rvj";

    /// <summary>The number of the map that the skirmish was set up for.</summary>
    public float mapNumSV;
}

/// <summary>The same for the bio side.</summary>
public sealed class SkirmishMutDatas
{
    public const string FileName = "/saves/skirmisDatasMut.rvj";

    public float mapNumSV;
}

namespace Veltmark.Game.Skirmish;

/// <summary>
/// The options of a skirmish as the set-up wrote them, one file per player side. Flags are 1 or 0, counts and seconds
/// whole numbers; readers take the whole part.
/// </summary>
public abstract class SkirmishRecord
{
    /// <summary>The opponent fields machine units (1) or bio units (0).</summary>
    public float enemyIsRobSV;
    public float isFactorySV;
    public float isSupplySV;
    public float isArtySV;

    /// <summary>The number of money centres.</summary>
    public float isMoneyCSV;

    /// <summary>What each money centre pays.</summary>
    public float isMoneyPerBSV;
    public float isRadarSV;

    /// <summary>The opponent's tech level.</summary>
    public float enTchLvlSV;

    /// <summary>Seconds between the opponent's attack waves.</summary>
    public float enAttckWaveSV;

    /// <summary>Waves per hardening step.</summary>
    public float enAttckHardingSV;

    /// <summary>The map of the battle; 22 is the generated one.</summary>
    public float mapNumSV;
}

/// <summary>Both sides' files, which the battle whose map they name takes.</summary>
public static class SkirmishOptionFiles
{
    /// <summary>
    /// Removes both. A set-up left before its battle, at the vehicles or the briefing, would otherwise turn the next
    /// start of its map, a campaign mission among them, into that skirmish.
    /// </summary>
    public static void Forget(Engine.Storage.DataFolder data)
    {
        data.Delete(SkirmishMutDatas.FileName);
        data.Delete(SkirmishRobDatas.FileName);
    }
}

/// <summary>A machine player's skirmish.</summary>
public sealed class SkirmishRobDatas : SkirmishRecord
{
    public const string FileName = "/saves/skirmisDatasRob.rvj";
}

/// <summary>A bio player's skirmish.</summary>
public sealed class SkirmishMutDatas : SkirmishRecord
{
    public const string FileName = "/saves/skirmisDatasMut.rvj";
}

/// <summary>Whether the next generated battle builds its ground anew (true) or keeps the set-up's preview.</summary>
public sealed class SkirmishTerrain
{
    public const string FileName = "/saves/SkirmishTerrainGenerator.rvj";

    public bool isAutomaticGeneratingON;
}

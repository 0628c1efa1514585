/*
 * Holds a skirmish's options as floats and moves them in and out of records, whose members carry
 * the same names with an SV suffix. CopyFrom(SkirmishRecord) is where the presets and the copy
 * from another holder end up, and it overwrites the whole set at once. ToRecord does the reverse.
 * The derived properties turn the raw floats into the flags and bounded counts that can be used as
 * they are.
 */
namespace Veltmark.Game.Skirmish;

/// <summary>The eleven options of a skirmish, as the set-up's panels and the battle's holders keep them.</summary>
public abstract class SkirmishValues : Component
{
    /// <summary>
    /// Both sides' tables in SkirmishScenes have an entry under this number, so it leads to a scene
    /// whichever side plays.
    /// </summary>
    public const int GeneratedMap = 22;
    public const int MaxMoneyCentres = 10;
    public const int MaxRadars = 7;

    [field: Copied]
    public float enemyIsRob { get; protected set; }

    [Setting]
    public float isFactory;

    [field: Copied]
    public float isSupply { get; protected set; }

    [field: Copied]
    public float isArty { get; protected set; }

    [field: Copied]
    public float isMoneyC { get; protected set; }

    [field: Copied]
    public float isMoneyPerB { get; protected set; }

    [field: Copied]
    public float isRadar { get; protected set; }

    /// <summary>
    /// This start value and the two below match what SetDefaults writes, so a fresh holder and a
    /// reset one agree on them.
    /// </summary>
    [field: Copied]
    public float enTchLvl { get; protected set; } = 1;

    [field: Copied]
    public float enAttckWave { get; protected set; } = 30;

    [field: Copied]
    public float enAttckHarding { get; protected set; } = 3;
    /// <summary>
    /// Kept as a float like the rest, but SkirmishScenes.SceneOf accepts only whole numbers: 22
    /// finds a scene, 22.5 finds none.
    /// </summary>
    public float mapNum = GeneratedMap;

    /// <summary>
    /// The cast drops the fraction, so 1.9 still counts as on, while 0.9 and 2 do not.
    /// </summary>
    public bool EnemyIsMachine => (int)enemyIsRob == 1;
    public bool HasFactory => (int)isFactory == 1;

    /// <summary>The counts as the slot arrays can hold them.</summary>
    public int MoneyCentres => Math.Clamp((int)isMoneyC, 0, MaxMoneyCentres);

    /// <summary>
    /// The fraction goes first and the clamp follows: 7.9 gives 7, 12 gives 7 and -3 gives 0.
    /// </summary>
    public int Radars => Math.Clamp((int)isRadar, 0, MaxRadars);

    /// <summary>What a battle without a file plays: nothing for the opponent but its commanders.</summary>
    public void SetDefaults() =>
        CopyFrom(
            new SkirmishRobDatas
            {
                enTchLvlSV = 1,
                enAttckWaveSV = 30,
                enAttckHardingSV = 3,
                mapNumSV = GeneratedMap,
            }
        );

    /// <summary>What a battle started without the set-up plays, such as a restart: a factory and four money centres.</summary>
    public void SetPlayable(bool enemyIsMachine) =>
        CopyFrom(
            new SkirmishRobDatas
            {
                enemyIsRobSV = enemyIsMachine ? 1 : 0,
                isFactorySV = 1,
                isMoneyCSV = 4,
                isMoneyPerBSV = 20,
                enTchLvlSV = 1,
                enAttckWaveSV = 30,
                enAttckHardingSV = 3,
                mapNumSV = GeneratedMap,
            }
        );

    /// <summary>
    /// The two tuples pair up by position, and the values are all floats, so a swapped line would
    /// still compile and put one option's value into another. A new option needs a line at the same
    /// place in both lists, and one in ToRecord.
    /// </summary>
    public void CopyFrom(SkirmishRecord record) =>
        (
            enemyIsRob,
            isFactory,
            isSupply,
            isArty,
            isMoneyC,
            isMoneyPerB,
            isRadar,
            enTchLvl,
            enAttckWave,
            enAttckHarding,
            mapNum
        ) = (
            record.enemyIsRobSV,
            record.isFactorySV,
            record.isSupplySV,
            record.isArtySV,
            record.isMoneyCSV,
            record.isMoneyPerBSV,
            record.isRadarSV,
            record.enTchLvlSV,
            record.enAttckWaveSV,
            record.enAttckHardingSV,
            record.mapNumSV
        );

    /// <summary>
    /// The caller picks the record type; the new() constraint lets it be built here.
    /// </summary>
    public TRecord ToRecord<TRecord>()
        where TRecord : SkirmishRecord, new() =>
        new()
        {
            enemyIsRobSV = enemyIsRob,
            isFactorySV = isFactory,
            isSupplySV = isSupply,
            isArtySV = isArty,
            isMoneyCSV = isMoneyC,
            isMoneyPerBSV = isMoneyPerB,
            isRadarSV = isRadar,
            enTchLvlSV = enTchLvl,
            enAttckWaveSV = enAttckWave,
            enAttckHardingSV = enAttckHarding,
            mapNumSV = mapNum,
        };

    /// <summary>
    /// The temporary record only carries the values, whichever side they belong to, which leaves a
    /// single list of assignments to maintain.
    /// </summary>
    public void CopyFrom(SkirmishValues other) => CopyFrom(other.ToRecord<SkirmishRobDatas>());
}

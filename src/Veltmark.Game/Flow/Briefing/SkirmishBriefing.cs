using System.Globalization;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Game.Text;

namespace Veltmark.Game.Flow;

/// <summary>
/// What a skirmish's briefing says beneath its loading line: the place, the two sides, the opponent's strength and
/// what wins or loses the battle, in the words of the set-up screens. Only a wave battle on a campaign map reads the
/// tech level, the interval and the growth step, so only its briefing names them; its waves never end, so it is held
/// rather than won.
/// </summary>
public static class SkirmishBriefing
{
    public const string Goal =
        "Destroy either of the enemy's commander vehicles to win. If either of yours is destroyed, the battle is lost.";

    public const string WavesGoal =
        "The waves never end: hold out as long as you can. If either of your commanders is destroyed, the battle is over.";

    private const string Break = "<br>";

    /// <summary>The lines for a battle set up with options on the skirmish screens, or on the designed-map screen.</summary>
    public static string For(World world, Side player, MapIndex index, string? place)
    {
        var text = Break + Break;
        if (place is not null)
            text += place + Break + Break;
        text += "Team: " + TeamOf(player) + Break;
        if (IsDesigned(index))
        {
            text += "Enemy: " + TeamOf(DesignedEnemy(world)) + Break;
            text += Difficulty(world);
        }
        else if (Options(world, player) is { } options)
        {
            text += "Enemy: " + TeamOf((int)options.enemyIsRobSV == 1 ? Side.Machine : Side.Bio) + Break;
            text += Difficulty(world);
            if (IsWaveBattle(index))
            {
                text += "Enemy tech level: " + Number(options.enTchLvlSV) + Break;
                text += "Attacks every " + Number(options.enAttckWaveSV) + " sec" + Break;
                text += "Hardening every " + Number(options.enAttckHardingSV) + ". wave" + Break;
            }
        }

        return text + Break + (IsWaveBattle(index) ? WavesGoal : Goal);
    }

    /// <summary>A campaign map played as a skirmish is a wave battle; generated ground and designed maps are not.</summary>
    private static bool IsWaveBattle(MapIndex index) => index.Value < MapNumber.LastMission;

    private static bool IsDesigned(MapIndex index) =>
        index.Value
            is >= ModSkirmishSettingSCR.FirstMapIndex
                and < ModSkirmishSettingSCR.FirstMapIndex + ModSkirmishSettingSCR.MapCount;

    private static SkirmishRecord? Options(World world, Side player) =>
        player == Side.Machine
            ? world.Data.Read<SkirmishRobDatas>(SkirmishRobDatas.FileName)
            : world.Data.Read<SkirmishMutDatas>(SkirmishMutDatas.FileName);

    /// <summary>The designed maps' opponent, as their set-up stores it; machines when nothing is stored.</summary>
    private static Side DesignedEnemy(World world) =>
        !world.Settings.Has(ModSkirmishSettingSCR.EnemyRobKey)
        || world.Settings.GetInt(ModSkirmishSettingSCR.EnemyRobKey) == 1
            ? Side.Machine
            : Side.Bio;

    private static string Difficulty(World world) =>
        SkirmishPresetSCR.DifficultyName(LanguageFile.Load(world.Data).difficulty) is { } name
            ? "Difficulty: " + name + Break
            : "";

    private static string TeamOf(Side side) =>
        side == Side.Machine ? SkirmishPresetSCR.MachineTeam : SkirmishPresetSCR.BioTeam;

    private static string Number(float value) => MathF.Floor(value).ToString(CultureInfo.InvariantCulture);
}

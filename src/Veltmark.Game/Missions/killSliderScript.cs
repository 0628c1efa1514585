using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions;

/// <summary>Wins a map when as many enemies have been killed as there were when it started.</summary>
public sealed class killSliderScript : Component
{
    public const string SpecialTag = "Mentendo";

    private const float Robot10Delay = 1.5f;
    private const int Robot10Survivors = 3;

    /// <summary>The maps that are won so.</summary>
    private static readonly string[] Maps =
    [
        "Mutant02",
        "Mutant03",
        "Mutant09",
        "Mutant10",
        "Mutant12",
        "Robot10",
        "Robot18",
        "Robot20",
    ];

    private static readonly string[] Robot10Specials =
    [
        TemplateNames.MissionTanker10,
        TemplateNames.MissionTanker10 + PartNames.CloneSuffix,
    ];

    [Copied]
    private MissionCompleteScript? msCompSCR;

    /// <summary>"Number of enemies": the target.</summary>
    [field: Copied]
    public int ellensegSzama { get; private set; }

    /// <summary>One more enemy has come onto the map, and must be killed too.</summary>
    public void CountOneMore() => ellensegSzama++;

    /// <summary>"Number of kills".</summary>
    [field: Copied]
    public int killekSzama { get; private set; }

    [field: Copied]
    public string sceneName { get; private set; } = "";

    /// <summary>"The counting may go": kills may win the map.</summary>
    [field: Copied]
    public bool mehetAszamolas { get; private set; } = true;

    /// <summary>Counts a kill. A shield is never credited as one, so shields count for nothing in the target.</summary>
    public void killedAnEnemy(int osszKillSzam)
    {
        if (!Maps.Contains(sceneName))
            return;

        killekSzama++;
        if (!mehetAszamolas || killekSzama < ellensegSzama || msCompSCR is not { } win)
            return;

        if (sceneName != "Robot10")
        {
            win.MissionCompletedFunct();
            return;
        }

        win.After(Robot10Delay, win.MissionCompletedFunct);
        var survivors = Scene.Tagged(SpecialTag).ToArray().Count(unit => Robot10Specials.Contains(unit.Name));
        if (survivors > Robot10Survivors && Scene.Find<GamificationManager>() is { } account)
            account.secretObj[0] = true;
    }

    /// <summary>Bio maps 10 and 12 switch counting on, and take the enemies of that moment as the rest.</summary>
    public void MehetAszamolas()
    {
        mehetAszamolas = true;
        ellensegSzama = Targets(Tags.Enemy) + killekSzama;
    }

    protected override void OnStart()
    {
        msCompSCR = Scene.Find(MissionCompleteBox)?.Get<MissionCompleteScript>();
        ellensegSzama = Targets(Tags.Enemy) + Targets(Tags.Civilian);
        sceneName = Scene.Name;
        if (sceneName is "Mutant10" or "Mutant12")
            mehetAszamolas = false;
    }

    public const string MissionCompleteBox = "/MissionCompleteBox";

    private int Targets(string tag)
    {
        var count = 0;
        foreach (var tagged in Scene.Tagged(tag))
            if (tagged.Get<Root3>() is not { shieldE: true })
                count++;
        return count;
    }
}

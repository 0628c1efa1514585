using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions;

/// <summary>The panel that ends a mission, won or lost: three stars and the ways on.</summary>
public sealed class MissionCompletedInMapSCR : Component
{
    private const float BonusLow = 19;
    private const float SecretLow = 33.3333f;
    private const float High = 81;
    private const float Full = 100.1f;

    /// <summary>The mission has been won; whoever opens the panel sets it.</summary>
    [Setting]
    public bool missionCompeted;

    /// <summary>The pictures of the left (bonus), middle (mission) and right (secret) stars: base, between, high.</summary>
    [Setting]
    public SceneObject[] csillagBal = [];

    [Setting]
    public SceneObject[] csillagKozep = [];

    [Setting]
    public SceneObject[] csillagJobb = [];

    [Setting]
    public SceneObject? unlockedMAPtext;

    /// <summary>"Main canvas": the battle's HUD, hidden before a button leaves.</summary>
    [Setting]
    public SceneObject? foCanvas;

    [field: Copied]
    public bool[] bonusObj { get; private set; } = new bool[5];

    [field: Copied]
    public int osszBonusObjNumPalyan { get; private set; }

    [field: Copied]
    public bool[] secretObj { get; private set; } = new bool[3];

    [field: Copied]
    public int osszSecretObjNumPalyan { get; private set; }

    /// <summary>The map is one of the bio side's.</summary>
    [Copied]
    private bool mutMapE;

    [Copied]
    private BattleAccount? gamiman;

    [field: Copied]
    public InGameMenu? inGameMenu { get; private set; }

    [Setting]
    public LevelLoader levelAtvezeto = null!;

    /// <summary>A battle's own word on how it ended, in place of the mission's.</summary>
    [Setting]
    public Func<string>? Verdict { get; set; }

    /// <summary>
    /// A mission's map played as a skirmish, such as a wave battle: it ends in a loss, yet its way on leads to a
    /// skirmish's results, never to the campaign's.
    /// </summary>
    [Setting]
    public bool PlaysAsSkirmish { get; set; }

    /// <summary>The mission time when the panel opened, with the time played before a restored battle was saved.</summary>
    [Copied]
    private float palyaIdo;

    /// <summary>The XP, money and kills when the panel opened, for the same reason as its time.</summary>
    [Copied]
    private (float Xp, int Money, int Kills) figuresAtEnd;

    public void GoToNext()
    {
        if (PlaysAsSkirmish)
        {
            SkirmishEND();
            return;
        }

        HideHud();
        inGameMenu?.MissionComplete();
    }

    public void GoToRestart()
    {
        HideHud();
        inGameMenu?.RestartLevel();
    }

    public void GoToSkirmish()
    {
        HideHud();
        levelAtvezeto.LoadLevel(SceneAddresses.SkirmishSelector);
    }

    public void GoToRealSkirmish()
    {
        HideHud();
        levelAtvezeto.LoadLevel(SceneAddresses.Skirmish);
    }

    /// <summary>
    /// The results of a skirmish: its figures go in memory, since the hand-over keeps no skirmish results. They are
    /// the battle's when the panel opened: the battle runs on behind the panel, and a player who reads it a while has
    /// not fought that while, nor held a wave battle longer than its title says, nor earned what its units earn meanwhile.
    /// </summary>
    public void SkirmishEND()
    {
        HideHud();
        if (gamiman is not null)
        {
            var (xp, money, kills) = figuresAtEnd;
            World.Shared<SkirmishResults>().Keep(new(palyaIdo, xp, money, kills, Verdict?.Invoke()));
        }
        levelAtvezeto.LoadLevelToMissionCompleted();
    }

    /// <summary>"Arrange the stars" from the copied objectives.</summary>
    public void CsillagokRendezese()
    {
        var title = Verdict?.Invoke() ?? (missionCompeted ? "Mission complete" : "Mission failed");
        Scene.Events.Raise(new EndPanelTitled(this, title));
        if (missionCompeted)
        {
            Show(csillagKozep, 2, keepBetween: true);
            Scene.Events.Raise(new WayOnShown(this, Shown: true));
            unlockedMAPtext?.Active = OpensAMap;
        }
        else
        {
            csillagKozep[0].Active = true;
            csillagKozep[2].Active = false;
            Scene.Events.Raise(new WayOnShown(this, Shown: PlaysAsSkirmish));
        }

        if (Band(Share(bonusObj, osszBonusObjNumPalyan), BonusLow) is { } bonus)
            Show(csillagBal, bonus);
        if (Band(Share(secretObj, osszSecretObjNumPalyan), SecretLow) is { } secret)
            Show(csillagJobb, secret);
    }

    /// <summary>The picture for a share in per cent: 0 base, 1 between, 2 high; none outside 0 to 100.1.</summary>
    public static int? Band(float share, float low) =>
        share switch
        {
            >= 0 when share <= low => 0,
            > 0 when share <= High => 1,
            > High and <= Full => 2,
            _ => null,
        };

    /// <summary>In single precision, as the stars have always been judged: 1 of 3 is just above 33.3333.</summary>
    public static float Share(bool[] flags, int total) => flags.Count(done => done) / (float)total * 100;

    protected override void OnStart()
    {
        var save = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>();
        palyaIdo = (save?.elteltIdo ?? 0) + Time.SinceLoad;
        gamiman = Scene.Find<BattleAccount>();
        mutMapE = gamiman is GamificationManagerMUT;
        if (gamiman is { } account)
        {
            figuresAtEnd = (account.userXP, account.penz, account.allOfKilledNum);
            (osszBonusObjNumPalyan, bonusObj) = (account.osszBonusObjNumPalyan, [.. account.bonusObj]);
            (osszSecretObjNumPalyan, secretObj) = (account.osszSecretObjNumPalyan, [.. account.secretObj]);
        }

        inGameMenu = Scene.Locate(ScenePaths.MenuButton)?.Get<InGameMenu>();
        CsillagokRendezese();
        var achievements = Scene.Find<AchievementCheckerOnEND>();
        if (missionCompeted)
            achievements?.MissionWon(palyaIdo, gamiman?.penz ?? 0, EveryObjective);
        else
            achievements?.MissionLost();
    }

    /// <summary>Every bonus and secret objective of a map that has some.</summary>
    private bool EveryObjective =>
        osszBonusObjNumPalyan + osszSecretObjNumPalyan > 0
        && bonusObj.Take(osszBonusObjNumPalyan).All(done => done)
        && secretObj.Take(osszSecretObjNumPalyan).All(done => done);

    /// <summary>The campaign's last mission opens no map: what follows it is the closing screen.</summary>
    private bool OpensAMap => inGameMenu is not { hanyasPalya: MapNumber.LastMission };

    private void HideHud() => foCanvas?.Active = false;

    private static void Show(SceneObject[] star, int picture, bool keepBetween = false)
    {
        for (var i = 0; i < star.Length; i++)
            if (!(keepBetween && i == 1))
                star[i].Active = i == picture;
    }
}

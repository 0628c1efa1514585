using Veltmark.Game.Missions;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Save;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Economy;

public sealed class GamificationManager() : BattleAccount(Side.Machine);

public sealed class GamificationManagerMUT() : BattleAccount(Side.Bio);

/// <summary>A battle's money, kills, XP and objectives. Its creation opens the battle.</summary>
[Priority(Create = CreateOrder.Account)]
public abstract class BattleAccount(Side side) : Component
{
    private const int StreakPerBonusXP = 10;

    /// <summary>The money.</summary>
    [field: Copied]
    public int penz { get; private set; }

    /// <summary>The kills, captures included.</summary>
    [field: Copied]
    public int allOfKilledNum { get; private set; }

    /// <summary>The XP earned in this battle.</summary>
    [field: Copied]
    public float userXP { get; private set; }

    /// <summary>The XP brought in by the XP file.</summary>
    [field: Copied]
    public float recXP { get; private set; }

    /// <summary>The first commander's bonuses from the XP file.</summary>
    [field: Copied]
    public UnitValues kir1 { get; private set; }

    /// <summary>The second commander's bonuses from the XP file.</summary>
    [field: Copied]
    public UnitValues kir2 { get; private set; }

    /// <summary>Which bonus objectives have been achieved; the first is at 0.</summary>
    [field: Copied]
    public bool[] bonusObj { get; private set; } = new bool[5];

    [field: Copied]
    public string[] bonusObjStr { get; private set; } = ["", "", "", "", ""];

    /// <summary>How many bonus objectives this map has.</summary>
    [field: Copied]
    public int osszBonusObjNumPalyan { get; private set; }

    /// <summary>Which secret objectives have been achieved; the first is at 0.</summary>
    [field: Copied]
    public bool[] secretObj { get; private set; } = new bool[3];

    [field: Copied]
    public string[] secretObjStr { get; private set; } = ["", "", ""];

    /// <summary>How many secret objectives this map has.</summary>
    [field: Copied]
    public int osszSecretObjNumPalyan { get; private set; }

    [field: Copied]
    public bool counterAllowed { get; private set; }

    [Setting]
    public XpCarrier savingScript = null!;

    [Setting]
    public KillSCR killSliderSCR = null!;

    /// <summary>The rule that wins the map when all enemies are dead.</summary>
    [field: Copied]
    public killSliderScript? xRaySlider { get; private set; }

    [Setting]
    public AchievementCheckerOnMAP? achiCHKonMAP;

    /// <summary>The side that the player leads.</summary>
    public Side Side => side;

    /// <summary>Sets the money, as a battle's opening or a fresh start gives it.</summary>
    public void SetMoney(int money) => penz = money;

    /// <summary>Sets the kills, as a saved battle gives them back.</summary>
    public void SetKills(int kills) => allOfKilledNum = kills;

    /// <summary>Sets the XP earned in this battle, as a saved battle gives it back.</summary>
    public void SetXP(float xp) => userXP = xp;

    /// <summary>Adds XP that was not earned by a kill, as a gift's.</summary>
    public void EarnXP(float xp) => userXP += xp;

    /// <summary>Hands the kills on to this rule, which wins the map when all enemies are dead.</summary>
    public void CountKillsFor(killSliderScript? rule) => xRaySlider = rule;

    /// <summary>Says how many bonus and secret objectives this map has.</summary>
    public void CountObjectives(int bonus, int secret) =>
        (osszBonusObjNumPalyan, osszSecretObjNumPalyan) = (bonus, secret);

    /// <summary>Adds money or, with a negative amount, spends it. It never refuses.</summary>
    public void MoneyCH(int ennyivel)
    {
        if (ennyivel > 0)
            AnnounceIncome();
        penz += ennyivel;
        ShowMoney();
    }

    /// <summary>Adds money without a sound or an event; the label shows the new sum.</summary>
    public void AddQuietly(int ennyivel)
    {
        penz += ennyivel;
        ShowMoney();
    }

    /// <summary>Credits one kill, worth its weight in XP and more during a long streak.</summary>
    public void killedAnEnemy(int enemySulya)
    {
        userXP += enemySulya + killSliderSCR.killValue / StreakPerBonusXP;
        allOfKilledNum++;
        Show(AccountFigure.Kills, $"Kills: {allOfKilledNum}");
        xRaySlider?.killedAnEnemy(allOfKilledNum);
        Show(AccountFigure.XP, $"XP: {Maths.RoundToInt(userXP)}");
        achiCHKonMAP?.KilledAnEnemy(1);
    }

    /// <summary>Has the HUD show <paramref name="text"/> for one of the figures.</summary>
    public void Show(AccountFigure figure, string text) =>
        Scene.Events.Raise(new AccountFigureShown(this, figure, text));

    public void timerEnded() => counterAllowed = false;

    protected override void OnCreate()
    {
        Scene.Find<SaveGameScript>()?.PalyaElejeiLoadCHK();
        MoneyCH(0);
        savingScript.LoadXP();
        (recXP, kir1, kir2) = (savingScript.receivedXP, savingScript.kir1, savingScript.kir2);
        savingScript.Object.Active = false;
    }

    protected override void OnStart()
    {
        // A restored battle's label was written by its restore, which shows the kills as a kill does.
        if (Scene.Find<SaveGameScript>() is not { loadbolMegy: true })
            Show(AccountFigure.Kills, $"Kills:{allOfKilledNum}");
        Show(AccountFigure.XP, $"XP: {Maths.RoundToInt(userXP)}");
        counterAllowed = true;
    }

    private void ShowMoney() => Show(AccountFigure.Money, $"$: {penz}");

    private void AnnounceIncome()
    {
        if (side == Side.Bio)
            Scene.Events.Raise(new MoneyEarned(this));
        Scene.Events.Raise(new MissionNotice("Money income", Vector3.Zero));
    }
}

/*
 * Assembles the account, its HUD readout and the two commanders from the battle's setup. AddTo
 * makes the account first, because the move manager needs its kill slider, and then places the
 * commanders and stores them in that manager. The side chosen for the battle selects the variants
 * of the vehicle, account and saving scripts as well as the commander templates.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Save;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The units' share of a battle: the two commanders, and the account with its corner of the HUD.</summary>
public static class UnitRig
{
    /// <summary>
    /// The gauge's maximum, so a streak above 30 has no further room to show.
    /// </summary>
    private const float LongestShownStreak = 30;

    public static void AddTo(BattleRig rig)
    {
        var account = AddAccount(rig);
        AddReadout(rig.Hud);

        var command = rig.Fixed(ScenePaths.UnitsManager).Add<MoveManager>();
        command.Object.Add(new CommandCameras { command = command });
        command.killSCR = account.killSliderSCR;
        command.kir1GO = AddCommander(rig, 1, rig.Setup.FirstCommander);
        command.kir2GO = AddCommander(rig, 2, rig.Setup.SecondCommander);
    }

    private static BattleAccount AddAccount(BattleRig rig)
    {
        // isBio picks one variant for the vehicles, the account and the savings below. The three
        // choices must agree, so a new side needs a branch in each.
        var (holder, isBio) = (rig.Fixed(ScenePaths.Account), rig.Side == Side.Bio);
        holder.Add<ChosenVehicles>(isBio ? new TankMUTmentesScript() : new TankMentesScript());
        // The pattern matches only when the setup names demanded vehicles; without them no such
        // component is added. Decide is called at once, after ChosenVehicles is already on the
        // holder.
        if (rig.Setup.DemandedVehicles is var (first, second))
            holder.Add(new PalyaSpecTankCommander { kivantTankNeveKir1 = first, kivantTankNeveKir2 = second }).Decide();
        var account = holder.Add<BattleAccount>(isBio ? new GamificationManagerMUT() : new GamificationManager());
        account.SetMoney(rig.Setup.Money);
        account.savingScript = holder
            .AddChild("XpFile")
            .Add<XpCarrier>(isBio ? new SavingScriptMUT() : new SavingScript());
        account.killSliderSCR = holder.Add<KillSCR>();
        // The achievements object may already carry a checker, which is then reused so that there
        // are not two of them.
        var achievements = rig.Fixed(ScenePaths.Achievements);
        account.achiCHKonMAP = achievements.Get<AchievementCheckerOnMAP>()
            ?? achievements.Add<AchievementCheckerOnMAP>();
        return account;
    }

    private static void AddReadout(Canvas hud)
    {
        var panel = hud.Panel("Account").At(Align.TopLeft, Theme.Gap, Theme.Gap).Sized(288, 48);
        // The figures and the streak bar share the panel's height of 48: insets of 4 and 14 leave
        // the row 30, while 35 and 7 leave the bar a strip of 6 just beneath it.
        var figures = panel.Row("Figures").Stretched(12, 4, 12, 14);
        var readout = panel.Object.Add<AccountFigures>();
        readout.moneyDisplay = Figure("Money").Tinted(Theme.AccentOf(hud));
        readout.killedDisplay = Figure("Kills");
        readout.xpDisplay = Figure("XP");
        panel.Object.Add<KillStreakBar>().killSlider = panel
            .Child("Streak", new Gauge { Max = LongestShownStreak, Accent = Theme.Discard })
            .Stretched(12, 35, 12, 7);

        // Adds a label to the shared row and lets it grow, so the figures divide the width between
        // them. They stand in the order of the calls above.
        Label Figure(string name) => figures.Label().Strong().OneLine().Named(name).Growing();
    }

    /// <summary>
    /// Returns the first child of the placed template, not its root, so a commander template must
    /// keep the unit itself as its first child.
    /// </summary>
    private static SceneObject AddCommander(BattleRig rig, int slot, Post post) =>
        rig.Scene.Place(TemplateNames.Commander(slot, rig.Side), post.Position, post.Heading).Children[0];
}

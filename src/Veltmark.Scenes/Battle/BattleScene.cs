using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Scenes.Battle;

/// <summary>Puts the fixed objects of a battle into any map, for either side: one line for each topic.</summary>
public static class BattleScene
{
    public static BattleRig AddRig(Scene scene, BattleSetup setup)
    {
        var rig = new BattleRig(scene, setup);
        UnitRig.AddTo(rig);
        DrivingRig.AddTo(rig);
        CommandHud.AddTo(rig);
        CombatRig.AddTo(rig);
        CallInHud.AddTo(rig);
        SceneSound.AddTo(rig);
        BodyHolders.AddTo(rig);
        HintPanel.AddTo(rig);
        // A document opens as its box is driven over, mid-play: a tap still firing must not close it unread.
        IntelPanel.AddTo(scene, rig.Side).Object.Add<PressHoldOff>();
        Screens.Battle.BattleMenu.AddTo(rig);
        PresentationHud.AddTo(rig);
        ProductionHud.AddTo(rig);
        CraterRig.AddTo(rig);
        Screens.Progression.ProgressionRig.AddTo(rig);
        Screens.FileNoticePanel.AddTo(scene);
        if (setup.Kind == BattleKind.FirstLaunch)
            FirstLaunchRig.AddTo(rig);
        if (setup.Kind == BattleKind.Tutorial && TutorialRecords.NumberOf(scene.Name) is { } map)
            TutorialMapRig.AddTo(rig, map);
        if (setup.Kind == BattleKind.Tutorial && MainTutorialRig.IsFor(scene))
            MainTutorialRig.AddTo(rig);
        else if (setup.Kind == BattleKind.Tutorial)
            TutorialMissionRig.AddTo(rig);
        return rig;
    }
}

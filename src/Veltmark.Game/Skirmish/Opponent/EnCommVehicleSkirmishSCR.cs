/*
 * Watches the commander's hit points through hpCHK, which re-arms itself after each check and
 * reacts only when the value has fallen below the last recorded low. Reactions that need another
 * unit work in two steps: one asks for a search or finds a target, and a delayed call reads the
 * result and orders the move. The search results live in the director and its helpers, so the
 * first step must come before the second. Latches and pending checks keep the frequent checks from
 * repeating an order that is still under way.
 */
using Veltmark.Game.Missions;
using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// The self-preservation of an opponent's commander vehicle: as its hit points fall it calls units near it, pulls back
/// home, sends for the medic and a booster, and calls the nearest fighter. Its destruction wins the battle.
/// </summary>
public sealed class EnCommVehicleSkirmishSCR : Component
{
    private const float HelpRadius = 30;
    private const float CallLatch = 10;
    private const float RetreatLatch = 35;

    [Setting]
    public Root3? unitRoot;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezSCR;

    /// <summary>
    /// The lowest hit points seen by a check, from 100 down. Healing does not raise it: after a low
    /// of 40, a vehicle healed to 80 and hit down to 60 triggers nothing new.
    /// </summary>
    [Copied]
    private float lastHPvalue = 100;

    /// <summary>"Which one": commander 1 or 2.</summary>
    [Setting]
    public int hanyasVagy;

    /// <summary>"Has retreated": a pull-back was ordered in the last 35 s.</summary>
    [Copied]
    private bool visszaVonult;

    /// <summary>"Called reinforcement": help was called in the last 10 s.</summary>
    [Copied]
    private bool erositestHivott;

    [Copied]
    private SceneObject? talaltBooster;

    [Copied]
    private float refreshTime = 30;

    [field: Copied]
    public MissionCompleteScript? msnComplSCR { get; private set; }

    protected override void OnStart()
    {
        After(refreshTime, hpCHK);
        msnComplSCR = Scene.Find<MissionCompleteScript>();
    }

    public void hpCHK()
    {
        // A missing root counts as 0 hit points, which is below every threshold.
        var hp = unitRoot?.HP ?? 0;
        if (hp >= lastHPvalue)
        {
            // Quiet checks grow rarer: after a loss the waits run 1, 2, 3 and on to 9 s, then go
            // back to 5. The opening 30 becomes 31 and so drops to 5 at once.
            refreshTime++;
            if (refreshTime > 9)
                refreshTime = 5;
            After(refreshTime, hpCHK);
            return;
        }

        // The thresholds add up: a fall straight to 45 calls help, orders the retreat and queues
        // both medic and booster in one check.
        if (hp < 90 && !erositestHivott)
        {
            CallReinforcements1();
            After(CallLatch, CalledReinfStorno);
            erositestHivott = true;
        }

        if (hp < 75 && !visszaVonult)
        {
            skirmishVezSCR?.CommanderRetreat(hanyasVagy, Position);
            visszaVonult = true;
            After(RetreatLatch, RetreatSignalStorno);
        }

        if (hp < 50)
        {
            // While hit points keep falling the checks come 1 s apart, so an order still waiting
            // must not be queued again.
            if (!IsPending(CallMedic))
                After(5, CallMedic);
            if (!IsPending(GoToNearestBooster1))
                After(3, GoToNearestBooster1);
        }

        if (hp < 20 && !IsPending(SendHere))
        {
            skirmishVezSCR?.enemyCommanderSCR?.FindNearestIdleFighter(Position);
            // SendHere reads the fighter that this request is to find, hence the half second
            // between them.
            After(0.5f, SendHere);
        }

        (refreshTime, lastHPvalue) = (1, hp);
        After(1, hpCHK);
    }

    public void CallReinforcements1()
    {
        // The list is emptied before the search, so that units found for an earlier call are not
        // sent again.
        skirmishVezSCR?.ResetTalaltEgysegLista();
        skirmishVezSCR?.enemyCounterArea?.KeressKoronBelul(Position, HelpRadius, 1, 9, true);
        After(1, CallReinforcements2);
    }

    public void CallReinforcements2()
    {
        if (!Object.IsActive || skirmishVezSCR is not { } director)
            return;

        for (var slot = 1; slot <= 9; slot++)
        {
            var near = director.GenerateRandomPosition(Position, 3, 7);
            // The moves are staggered: slot 1 starts after 0.3 s, slot 9 after 1.9 s.
            director.Run(director.DelayedMicroTaskHandler(0.1f + 0.2f * slot, MicroTasks.Move, slot, null, near));
        }
    }

    public void CalledReinfStorno() => erositestHivott = false;

    public void RetreatSignalStorno() => visszaVonult = false;

    /// <summary>Any booster of the opponent will do; without one the medic is called.</summary>
    public void GoToNearestBooster1()
    {
        if (Scene.Find<EnBoosterBuildingSCR>() is not { } booster)
        {
            CallMedic();
            return;
        }

        talaltBooster = booster.Object;
        After(1, GoToNearestBooster2);
    }

    public void GoToNearestBooster2()
    {
        // The booster may have been destroyed during the second's wait.
        if (talaltBooster.IfAlive() is { } booster && skirmishVezSCR is { } director)
            director.Run(
                director.DelayedMoveUnit(Object, director.GenerateRandomPosition(booster.Position, 3, 7), 0.2f)
            );
    }

    public void CallMedic()
    {
        if (skirmishVezSCR is { } director && director.medicInfantry.IfAlive() is { } medic)
            director.Run(director.DelayedMoveUnit(medic, director.GenerateRandomPosition(Position, 1, 3), 0.2f));
    }

    public void SendHere()
    {
        if (
            Object.IsActive
            && skirmishVezSCR is { } director
            && director.enemyCommanderSCR?.legkozelebbiHarcKocsi.IfAlive() is { } fighter
        )
            director.Run(director.DelayedMoveUnit(fighter, director.GenerateRandomPosition(Position, 3, 7), 0.2f));
    }

    /// <summary>Only a commander destroyed in the battle wins it; leaving the scene removes it too.</summary>
    protected override void OnRemoved(Cause cause)
    {
        if (cause == Cause.Destroyed && msnComplSCR is { } end && skirmishVezSCR is { battleOver: false } director)
        {
            director.EndBattle();
            // The delay is set on the director because this component is being removed.
            director.After(1, end.MissionCompletedFunct);
        }

        foreach (
            var call in new Action[]
            {
                CallReinforcements2,
                CalledReinfStorno,
                RetreatSignalStorno,
                CallMedic,
                GoToNearestBooster1,
                SendHere,
            }
        )
            Cancel(call);
    }
}

using Veltmark.Game.Enemy;

namespace Veltmark.Game.Units.Health;

/// <summary>All that one hit sets off, apart from the loss of hit points and the death itself.</summary>
internal readonly struct Blow(Root3 unit, string weapon, SceneObject? causer)
{
    private const float BlastDelay = 0.2f;
    private const float DestroyedTextHeight = 6.5f;
    private const float DamageTextHeight = 2.5f;
    private const int CriticalHitOdds = 3;

    private Dice Dice => unit.World.Random;

    /// <summary>The commanders' hits on enemies, and any of the player's on civilians.</summary>
    private bool IsShown =>
        causer is not null
        && (unit.Is(TagSet.Enemy) ? causer.Is(TagSet.Commanders) : unit.Is(TagSet.Civilian) && causer.IsPlayerUnit());

    public void PlayImpact() => unit.Scene.Events.Raise(new UnitHit(unit, weapon));

    /// <summary>What happens once, when the unit first reaches zero.</summary>
    public void CreditKill()
    {
        if (unit.shieldE)
            return;

        if (unit.Is(TagSet.EnemyOrCivilian))
            CountEnemy();

        // The feed tells of it, a vehicle's blast is heard, and a medic's end counts towards an award.
        unit.Scene.Events.Raise(new UnitDied(unit, weapon));
        if (!unit.emberE)
            unit.After(BlastDelay, new UnitDeath(unit).SajatRobbanas);

        if (causer?.Get<Root3>() is { } killer && !killer.Is(TagSet.Barrel))
            Promotion.CreditKill(killer, unit);
    }

    /// <summary>What a survivor does.</summary>
    public void React()
    {
        if (unit.HP <= unit.CriticalHP && !unit.emberE && !unit.Is(TagSet.Civilian))
            ShowDistress();
        if (unit is { currentState: Root3.STATE.Idle, emberE: false, trailerE: false, shieldE: false })
            Dodge();
        if (unit.IsPlayerUnit())
            unit.Scene.Events.Raise(new UnitUnderAttack(unit, causer.IfAlive()));
    }

    public void ShowResult(float loss)
    {
        if (!IsShown)
            return;

        if (unit.meghal)
        {
            unit.Say("Destroyed!", DestroyedTextHeight);
            return;
        }

        if (
            unit.enSpecModul.Exists()
            && weapon != DamageKinds.Module
            && Dice.Roll(1, CriticalHitOdds) == CriticalHitOdds
        )
            unit.enSpecModul.SpecModulKisorsolva();
        if (Maths.RoundToInt(loss) is var shown and > 0)
            unit.Say($"-{shown}HP", DamageTextHeight);
    }

    private void CountEnemy()
    {
        unit.gamMan.killSliderSCR.SliderNo();
        unit.gamMan.killedAnEnemy(Dice.Roll(1, 2));
    }

    private void ShowDistress()
    {
        unit.fustolesEffekt.IfAlive()?.Active = true;
        if (!unit.Is(TagSet.Commanders) || unit.shieldE)
            return;

        if (unit.movMan.commandView is { IsOpen: true })
            unit.Scene.Events.Raise(new CommanderInDanger(unit));
        unit.HealingStarter();
    }

    private void Dodge()
    {
        if (!unit.Is(TagSet.EnemyOrCivilian) || unit.Get<EnemyMove>() is not { } drive)
            return;

        drive.Dodge(unit.Position + new Vector3(Dice.Roll(-2, 1), 0, Dice.Roll(-2, 1)));
    }
}

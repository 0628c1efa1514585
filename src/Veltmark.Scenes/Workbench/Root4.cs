/*
 * Keeps the hit points, life bar, smoke and floating texts of a target in step. OnStart sets the
 * bar's maximum from the starting hit points, so it must run before damage or healing. TakeDamage
 * and GetHeals both go through SetHitPoints, which writes HP and the bar together and schedules
 * the bar's fading. At 0 Explode shows the explosion, pays the reward and removes the object.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;

namespace Veltmark.Scenes.Workbench;

/// <summary>The hit points of a simple destructible target: flat armour, and a fixed reward.</summary>
public sealed class Root4 : Component
{
    private const float SmokesBelow = 8;
    private const float RemovalDelay = 2;
    private const float HighText = 2.5f;
    private const float LowText = 0.5f;
    private const int LeastReward = 8;
    private const int MostReward = 10;

    public Root3.STATE currentState;
    public Label? myStateText;
    public float maxHP;
    public float HP;

    /// <summary>Taken off every hit, which still deals at least 1.</summary>
    public float def = 5;
    public SightList detected = new();
    public Slider barraHP = null!;
    public float fadeTime = 6;
    public SceneObject floatingText = null!;
    public BattleAccount gamMan = null!;

    /// <summary>The template of its explosion.</summary>
    public SceneObject ownExpo = null!;

    /// <summary>The smoke of damage.</summary>
    public SceneObject fustolesEffekt = null!;

    private bool isDestroyed;

    public void ChangeState(Root3.STATE state)
    {
        currentState = state;
        myStateText?.Text = state.ToString();
    }

    public void TakeDamage(float damage)
    {
        if (isDestroyed)
            return;

        // With def at 5, a hit of 12 takes 7, and a hit of 5 or less takes 1.
        var loss = damage > def ? damage - def : 1;
        SetHitPoints(MathF.Max(0, HP - loss));
        if (HP <= 0)
        {
            Explode();
            return;
        }

        Say($"-{Maths.RoundToInt(loss)}HP", LowText);
        // Smoke starts below 8 and GetHeals stops it above 8, so at exactly 8 it stays as it was.
        if (HP < SmokesBelow)
            fustolesEffekt.Active = true;
    }

    public void GetHeals(int heal)
    {
        // The cap is the whole part of the bar's maximum, which comes from the starting hit
        // points.
        SetHitPoints(MathF.Min((int)barraHP.Max, HP + heal));
        if (HP > SmokesBelow)
            fustolesEffekt.Active = false;
    }

    protected override void OnStart()
    {
        myStateText = Object.GetInChildren<Label>();
        ChangeState(Root3.STATE.Idle);
        // An enemy starts full; any other target keeps the HP it was given, and that becomes its
        // bar's maximum.
        if (this.Is(TagSet.Enemy))
            HP = maxHP;
        barraHP.Max = HP;
        SetHitPoints(HP);
        Object.Name = Object.Id.ToString();
    }

    private void SetHitPoints(float hitPoints)
    {
        (HP, barraHP.Value, barraHP.Visible) = (hitPoints, hitPoints, true);
        After(fadeTime, FadeLifeBar);
    }

    private void FadeLifeBar()
    {
        // Checked when the delay ends, not when it begins: a bar that is not full by then stays
        // visible.
        if (barraHP.Value == barraHP.Max)
            barraHP.Visible = false;
    }

    private void Explode()
    {
        // Set first, so that a further hit before the removal cannot explode it or pay the reward
        // again.
        isDestroyed = true;
        ownExpo.Copy(Position, Quaternion.Identity).Active = true;
        // Hidden at once, but destroyed only two seconds later.
        Object.Active = false;
        Object.Destroy(RemovalDelay);
        var reward = World.Random.Roll(LeastReward, MostReward);
        gamMan.killedAnEnemy(reward);
        Say(" Destroyed!! ", HighText);
        Say($" + {reward}xp", LowText);
    }

    private void Say(string text, float height) => Floating_text.Show(floatingText, Position, height, text);
}

using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Units;

// Hits, death and promotion.
public sealed partial class Root3
{
    private const float HitMemory = 5;

    /// <summary>It has been hit in the last five seconds.</summary>
    [field: Copied]
    public bool getHit { get; private set; }

    /// <summary>Its death has been counted.</summary>
    [field: Copied]
    public bool meghal { get; private set; }

    /// <summary>Its experience, from 0 down to -5. Every shot adds it to its spread.</summary>
    [field: Copied]
    public float egyeniFejlettseg_NegativSzamban { get; private set; }

    /// <summary>The experience that a kill is worth; it shrinks with every star.</summary>
    [field: Copied]
    public float egyeniFejlodesLepcsoFoka { get; private set; }

    /// <summary>Its experience and what a kill is worth, as a kill, its template or a restore leaves them.</summary>
    public void SetExperience(float experience, float step) =>
        (egyeniFejlettseg_NegativSzamban, egyeniFejlodesLepcsoFoka) = (experience, step);

    /// <summary>Its wreck has been left.</summary>
    public void MarkWreckLeft() => roncsSpawned = true;

    [Setting]
    public Particles? promotionParticle;

    /// <summary>The template of its explosion.</summary>
    [Setting]
    public SceneObject ownExpo = null!;

    /// <summary>The template of its wreck, if it can leave one.</summary>
    [Setting]
    public SceneObject? roncsJarmuGO;

    /// <summary>It will leave a wreck.</summary>
    [field: Copied]
    public bool leszRoncs { get; private set; }

    /// <summary>Decides whether it leaves a wreck when it dies.</summary>
    public void SetLeavesWreck(bool wreck) => leszRoncs = wreck;

    /// <summary>It has left its wreck.</summary>
    [field: Copied]
    public bool roncsSpawned { get; private set; }

    /// <summary>The mission-end panel that a commander's death opens.</summary>
    [Setting]
    public SceneObject? msnCompHatter;

    private int starsReached;

    /// <summary>Whether it has been awarded a star, from 1 to 5.</summary>
    public bool HasStar(int star) => (starsReached & (1 << star)) != 0;

    /// <param name="damage">What the hit is worth before armour.</param>
    /// <param name="weapon">One of the <see cref="DamageKinds"/>.</param>
    /// <param name="causer">Who earns the experience if it kills. It may have gone.</param>
    public void TakeDamage(float damage, string weapon, SceneObject? causer)
    {
        var hit = new Blow(this, weapon, causer.IfAlive());
        hit.PlayImpact();
        var loss = MathF.Max(0, damage - World.Random.Between(0, def));
        HP = MathF.Max(0, HP - loss);
        if (HP <= 0 && !meghal)
        {
            hit.CreditKill();
            meghal = true;
        }

        ShowLifeBar();
        ShowAmmoBar(true);
        RememberHit();
        if (HP <= 0)
            new UnitDeath(this).Play(causer.IfAlive());
        else
            hit.React();
        hit.ShowResult(loss);
    }

    internal void AwardStar(int star) => starsReached |= 1 << star;

    /// <summary>Refills a fallen commander's hit points. It stays switched off: the mission is lost.</summary>
    internal void KirRevive()
    {
        if (fullHP is not { } full)
            return;

        HP = (int)full;
        ShowBar(value: HP);
    }

    private void RememberHit()
    {
        getHit = true;
        Cancel(GetHitZero);
        After(HitMemory, GetHitZero);
    }

    private void GetHitZero() => getHit = false;
}

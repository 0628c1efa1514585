using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>A harvester parks on a crystal it drives onto, and 7 s later turns it into 8 to 11 money.</summary>
public sealed class HarvesterScript : Pickup
{
    private const float Harvest = 7;
    private const float TextHeight = 1.5f;
    private const int LeastEarned = 8;
    private const int MostEarned = 11;

    [field: Copied]
    public GamificationManager? gamiMan { get; private set; }

    /// <summary>It still touches the crystal; the crystal has paid.</summary>
    [Copied]
    private bool meegErintkezik;

    [Copied]
    private bool maarAktiv;

    [Copied]
    private SceneObject? aKristaly;

    protected override void OnCreate() => gamiMan ??= Scene.Find<GamificationManager>();

    protected override void OnEnter(Collider other)
    {
        if (other.Tag == Tags.Crystal)
            KristalyKozepre(other.Object);
    }

    protected override void OnStay(Collider other)
    {
        if (other.Tag == Tags.Crystal)
            meegErintkezik = true;
    }

    protected override void OnExit(Collider other)
    {
        if (other.Tag == Tags.Crystal)
            (meegErintkezik, maarAktiv) = (false, false);
    }

    /// <summary>Drives onto the crystal's centre and starts the harvest.</summary>
    public void KristalyKozepre(SceneObject kristaly)
    {
        aKristaly = kristaly;
        if (Get<Root3>() is { myPointer: { } marker } root)
        {
            marker.Position = kristaly.Position;
            root.ChangeState(Root3.STATE.Moving);
        }

        After(Harvest, PenzBanyaszat);
    }

    public void PenzBanyaszat()
    {
        // A crystal taken away meanwhile pays nothing.
        if (!meegErintkezik || maarAktiv || !aKristaly.Exists() || aKristaly.IsDoomed)
            return;

        maarAktiv = true;
        var earned = World.Random.Roll(LeastEarned, MostEarned);
        Say($"+{earned} USD", TextHeight);
        gamiMan?.MoneyCH(earned);
        aKristaly.Destroy();
        // A crystal that goes raises no exit: the next one must pay too.
        (maarAktiv, meegErintkezik, aKristaly) = (false, false, null);
    }
}

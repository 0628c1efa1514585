namespace Veltmark.Game.Economy;

/// <summary>A map's chain of up to ten field boxes, each feeding the next from the start of the battle.</summary>
public sealed class AmmoBox2Starter : Component
{
    private const float StartDelay = 0.5f;
    private const int Longest = 10;

    /// <summary>The boxes in their order along the chain; an empty place ends a link.</summary>
    public SceneObject?[] chain = new SceneObject?[Longest];

    protected override void OnCreate() => After(StartDelay, Indulas);

    /// <summary>Links each set box to the next set one after it in the list, and starts it feeding.</summary>
    public void Indulas()
    {
        for (var k = 0; k < chain.Length - 1; k++)
        {
            if (chain[k].IfAlive()?.Get<AmmoBox2Scr>() is not { } feeder)
                continue;
            if (chain[k + 1].IfAlive()?.Get<AmmoBox2Scr>() is not { } fed)
                continue;

            (feeder.toltendoObject, feeder.ammoBoxScript, fed.engemToltoObject) = (fed.Object, fed, feeder.Object);
            feeder.BoxToltes();
        }
    }
}

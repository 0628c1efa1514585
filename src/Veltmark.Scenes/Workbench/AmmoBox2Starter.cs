using Veltmark.Game;
using Veltmark.Game.Economy;

namespace Veltmark.Scenes.Workbench;

/// <summary>A map's chain of up to ten field boxes, each feeding the next from the start of the battle.</summary>
public sealed class AmmoBox2Starter : Component
{
    private const float StartDelay = 0.5f;

    public SceneObject? box1aLancban;
    public SceneObject? box2aLancban;
    public SceneObject? box3aLancban;
    public SceneObject? box4aLancban;
    public SceneObject? box5aLancban;
    public SceneObject? box6aLancban;
    public SceneObject? box7aLancban;
    public SceneObject? box8aLancban;
    public SceneObject? box9aLancban;
    public SceneObject? box10aLancban;

    private SceneObject?[] Chain =>
        [
            box1aLancban,
            box2aLancban,
            box3aLancban,
            box4aLancban,
            box5aLancban,
            box6aLancban,
            box7aLancban,
            box8aLancban,
            box9aLancban,
            box10aLancban,
        ];

    protected override void OnCreate() => After(StartDelay, Indulas);

    /// <summary>Links each set box to the next set one after it in the list, and starts it feeding.</summary>
    public void Indulas()
    {
        var chain = Chain;
        for (var k = 0; k < chain.Length - 1; k++)
        {
            if (chain[k].IfAlive()?.Get<AmmoBox2Scr>() is not { } feeder)
                continue;
            if (chain[k + 1].IfAlive()?.Get<AmmoBox2Scr>() is not { } fed)
                continue;

            feeder.ServeAgain(fed.Object);
            feeder.FeedAgain(fed);
            fed.FedBy(feeder.Object);
            feeder.BoxToltes();
        }
    }
}

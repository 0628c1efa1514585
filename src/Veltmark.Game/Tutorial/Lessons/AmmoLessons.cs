using Veltmark.Game.Economy;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The bio side's ammunition lesson: learned when its box starts refilling a unit. The box stays on the map, and the
/// lesson earns the second bonus objective.
/// </summary>
public sealed class AmmoTeachKiegScrMut : TeachingZone
{
    [Setting]
    public AmmoBox2Scr? ammoBoxScr;

    [Copied]
    private GamificationManagerMUT? gamiMan;

    [Setting]
    public SceneObject? messageCanvas;

    private bool learned;

    protected override IEnumerable<SceneObject?> Messages => [messageCanvas];

    protected override void OnCreate() => gamiMan = Scene.Find<GamificationManagerMUT>();

    protected override void OnEnter(Collider other)
    {
        if (IsCommander(other))
            Show(messageCanvas);
    }

    protected override void OnFrame()
    {
        if (learned || !ammoBoxScr.Exists() || !ammoBoxScr.toltendoObject.Exists())
            return;

        learned = true;
        CreditBonus(gamiMan, 2);
        if (ammoBoxScr.Object.Parent is not null)
            ammoBoxScr.Object.SetParent(null);
        Object.Destroy();
    }
}

/// <summary>The machine side's ammunition lesson: learned when its box has been used up and is gone.</summary>
public sealed class AmmoTeachKiegScrRob : Component
{
    [Setting]
    public SceneObject? ammoBox;

    protected override void OnFrame()
    {
        if (!ammoBox.Exists())
            Object.Destroy();
    }
}

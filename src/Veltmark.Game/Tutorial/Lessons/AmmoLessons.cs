using Veltmark.Game.Economy;
using Veltmark.Game.Save;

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

    /// <summary>The box has been looked for once, as it was missing.</summary>
    private bool boxSought;

    protected override IEnumerable<SceneObject?> Messages => [messageCanvas];

    protected override void OnCreate() => gamiMan = Scene.Find<GamificationManagerMUT>();

    protected override void OnEnter(Collider other)
    {
        if (IsCommander(other))
            Show(messageCanvas);
    }

    protected override void OnFrame()
    {
        if (!learned && !boxSought && !ammoBoxScr.Exists())
            (ammoBoxScr, boxSought) = (RestoredBox(), true);
        if (learned || !ammoBoxScr.Exists() || !ammoBoxScr.toltendoObject.Exists())
            return;

        learned = true;
        CreditBonus(gamiMan, 2);
        if (ammoBoxScr.Object.Parent is not null)
            ammoBoxScr.Object.SetParent(null);
        Object.Destroy();
    }

    /// <summary>
    /// A restored battle brings the lesson's box back as a copy of its own, which the lesson takes for its box: the
    /// supply box nearest the zone.
    /// </summary>
    private AmmoBox2Scr? RestoredBox()
    {
        if (Scene.Find<SaveGameScript>() is not { loadbolMegy: true })
            return null;

        var at = Object.Position;
        return Scene.FindAll<AmmoBox2Scr>().MinBy(box => box.Object.Position.DistanceTo(at));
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

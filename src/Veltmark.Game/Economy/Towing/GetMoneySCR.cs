using Veltmark.Game.Command;

namespace Veltmark.Game.Economy;

/// <summary>
/// The recycling order: the free crane nearest the primary factory fetches the free wreck or box nearest to it and
/// tows it to the factory's dumpster, where the refinery pays for it.
/// </summary>
public sealed class GetMoneySCR : Component
{
    /// <summary>Nothing this far from the factory or farther is chosen.</summary>
    public const float Farthest = 100000;

    [Copied]
    private GyartasScriptManager? gyartasManagerSCR;

    [Setting]
    public MoveManager? movMan;

    [field: Copied]
    public GetMoneyContSCR? masikGetMoneySCript { get; private set; }

    /// <summary>The primary factory, the crane and the load of the last order.</summary>
    [Copied]
    private SceneObject? primGyar;

    [field: Copied]
    public SceneObject? crane { get; private set; }

    [field: Copied]
    public CraneScript? craneSCR { get; private set; }

    [field: Copied]
    public SceneObject? ammoBox { get; private set; }

    [field: Copied]
    public RoncsScript? ammoBoxCsatlSCR { get; private set; }

    protected override void OnCreate()
    {
        gyartasManagerSCR ??= Scene.Find(ScenePaths.MapObjects)?.Get<GyartasScriptManager>();
        movMan ??= Scene.Find<MoveManager>();
    }

    /// <summary>The recycle button.</summary>
    public void HozzalPenzt()
    {
        (crane, craneSCR, ammoBox, ammoBoxCsatlSCR) = (null, null, null, null);
        primGyar = gyartasManagerSCR?.primaryGyar;
        if (!primGyar.Exists())
            return;

        craneSCR = Nearest(Scene.FindAll<CraneScript>(), primGyar, crane => !crane.foglalvaVanE && !TowsKept(crane));
        if (craneSCR is null)
            return;

        crane = craneSCR.Object;
        if (!craneSCR.csatlakoztatvaVanE)
        {
            ammoBoxCsatlSCR = Nearest(Scene.FindAll<RoncsScript>(), primGyar, load => !load.foglalvaVanE && !load.Kept);
            if (ammoBoxCsatlSCR is null)
                return;

            ammoBox = ammoBoxCsatlSCR.Object;
            if (!ammoBoxCsatlSCR.csatlakoztatvaVanE)
            {
                craneSCR.TakeJob(primGyar, ammoBox);
                return;
            }

            // The load is already on a hook: its crane takes the job.
            craneSCR = ammoBoxCsatlSCR.oAvontato.IfAlive()?.Get<CraneScript>();
            if (craneSCR is null)
                return;

            crane = craneSCR.Object;
        }

        SendCraneToFactory();
        craneSCR.SendCraneToFactory();
    }

    /// <summary>Takes this factory and crane as the last order's, without choosing or sending.</summary>
    public void Choose(SceneObject? factory, CraneScript? chosen) => (primGyar, craneSCR) = (factory, chosen);

    /// <summary>Marks the job on the chosen crane, and on the chosen load when there is one.</summary>
    public void SendCraneToFactory()
    {
        if (craneSCR is null)
            return;

        craneSCR.Reserve(primGyar);
        ammoBoxCsatlSCR?.Reserve(true);
    }

    /// <summary>A crane that has a load its mission waits for on the hook is not free for recycling.</summary>
    private static bool TowsKept(CraneScript crane) =>
        crane.csatlakoztatvaVanE && crane.oHozzaKellMenni?.Get<RoncsScript>() is { Kept: true };

    /// <summary>The first of the nearest that qualify, in the scene's order; ties go to the earlier.</summary>
    private static T? Nearest<T>(IEnumerable<T> candidates, SceneObject factory, Func<T, bool> isFree)
        where T : Component
    {
        var (best, bestDistance) = ((T?)null, Farthest);
        foreach (var candidate in candidates)
        {
            var distance = candidate.Position.DistanceTo(factory.Position);
            if (distance < bestDistance && isFree(candidate))
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }
}

/// <summary>Watches the crane of a recycling order and marks its job once it has hooked its load; then it rests.</summary>
public sealed class GetMoneyContSCR : Component
{
    [Setting]
    public GetMoneySCR? getMoneySCR;

    [field: Copied]
    public CraneScript? craneSCR { get; private set; }

    protected override void OnFrame()
    {
        craneSCR ??= getMoneySCR?.craneSCR;
        if (craneSCR is not { csatlakoztatvaVanE: true })
            return;

        getMoneySCR?.SendCraneToFactory();
        craneSCR = null;
        Enabled = false;
    }
}

using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Workbench;

/// <summary>Makes a civilian built on a soldier's template harmless, and dresses it in random colours.</summary>
public sealed class Ammo0zoSCR : Component
{
    private const float Health = 5;

    public Detector3? detectorObj;
    public ammoStock? ammoStockObj;
    public RangedAttack? rngAttack;
    public Root3? root3;

    /// <summary>The cap, coat and trousers ("sapka", "kabát", "nadrág") that are dressed.</summary>
    public MeshView? sapkaRenderer;
    public MeshView? kabatRenderer;
    public MeshView? nadragRenderer;

    /// <summary>The three cloth colours: orange, pink and turquoise.</summary>
    public string narancsMat = "";
    public string rozsaszinMat = "";
    public string turkizMat = "";

    /// <summary>Kept for the scenes that set them; the colours are drawn afresh and not kept.</summary>
    public int sapkaRandom;
    public int kabatRandom;
    public int nadragRandom;

    /// <summary>The coat never shares a colour with the cap or the trousers.</summary>
    public void RuhakRandomSzinbe()
    {
        var left = new List<string> { narancsMat, rozsaszinMat, turkizMat };
        var coat = Take(left);
        var capIndex = World.Random.Index(left.Count);
        var cap = left[capIndex];
        var trousers = World.Random.Chance(0.5f) ? cap : left[1 - capIndex];
        Dress(kabatRenderer, coat);
        Dress(sapkaRenderer, cap);
        Dress(nadragRenderer, trousers);
    }

    /// <summary>"Disarming for a civilian": it sees and fires at nothing, and has five hit points and no armour.</summary>
    public void LefegyverzesCivilnek()
    {
        if (detectorObj is not null)
        {
            detectorObj.SetDetectingDistance(0);
            detectorObj.ChangeDetectionDistance(0);
        }

        if (rngAttack is not null)
        {
            rngAttack.SetRange(0);
            rngAttack.SetSight(0, 0);
            rngAttack.Enabled = false;
        }

        ammoStockObj?.SetRounds(0);
        if (root3 is not null)
        {
            root3.SetHitPoints(Health);
            root3.SetArmour(0);
        }
    }

    // Again twice, so that it wins over the unit's own start-up.
    protected override void OnStart()
    {
        root3 ??= Get<Root3>();
        rngAttack ??= Get<RangedAttack>();
        ammoStockObj ??= Get<ammoStock>();
        detectorObj ??= Object.GetInChildren<Detector3>(includeInactive: true);
        LefegyverzesCivilnek();
        After(0.5f, LefegyverzesCivilnek);
        After(1, LefegyverzesCivilnek);
        RuhakRandomSzinbe();
    }

    private string Take(List<string> left)
    {
        var index = World.Random.Index(left.Count);
        var taken = left[index];
        left.RemoveAt(index);
        return taken;
    }

    private static void Dress(MeshView? part, string material)
    {
        if (part is not null && material.Length > 0)
            part.Material = material;
    }
}

/// <summary>Creates one civilian from its template where it stands, when asked.</summary>
public sealed class SpawnMutCivilSCR : Component
{
    public SceneObject? mutcivil;

    public void SpawnCivil() => mutcivil?.Copy(Position, Quaternion.Identity).Active = true;
}

/// <summary>A patrol checkpoint: a civilian that reaches it is sent on to the other one.</summary>
public sealed class AlienOrjaratObj1SCR : Component
{
    public EnemyCommanderSCR? enCommVez;
    public SceneObject? otherCheckPoint;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Civilian || otherCheckPoint is null)
            return;

        (enCommVez ??= Scene.Find<EnemyCommanderSCR>())?.MoveEnemyPosition(other.Object, otherCheckPoint.Position);
    }
}

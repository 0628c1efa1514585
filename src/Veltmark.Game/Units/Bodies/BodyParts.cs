using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Game.Units.Bodies;

/// <summary>The generic parts of a vehicle or soldier, and how a <see cref="BodyPlan"/> makes one type of them.</summary>
public sealed class BodyParts : Component
{
    private const float GaugePerTrackScale = 0.045f;
    private const float CoverTilt = -11.17f;

    /// <summary>Carries the hull and the wheels.</summary>
    [Setting]
    public SceneObject chassis = null!;

    /// <summary>The hull.</summary>
    [Setting]
    public SceneObject test = null!;

    /// <summary>The turret mount, which is turned to aim.</summary>
    [Setting]
    public SceneObject bigTorony = null!;

    /// <summary>The turret.</summary>
    [Setting]
    public SceneObject torony = null!;

    /// <summary>The gun mount.</summary>
    [Setting]
    public SceneObject agyuKulso = null!;

    /// <summary>The gun. Its animator recoils while "Blend" is 1.</summary>
    [Setting]
    public SceneObject agyu = null!;

    /// <summary>The muzzle.</summary>
    [Setting]
    public SceneObject orra = null!;

    /// <summary>The muzzle of a second barrel.</summary>
    [Setting]
    public SceneObject orraHeavy = null!;

    /// <summary>The muzzle of a second launcher.</summary>
    [Setting]
    public SceneObject orraLrocket = null!;

    /// <summary>The aim point, in front of the muzzle.</summary>
    [Setting]
    public SceneObject orraCelkereszt = null!;

    /// <summary>The wheels, from the front, left before right. Each steers, and has a tyre under it that rolls.</summary>
    [Setting]
    public SceneObject[] kerekek = [];

    /// <summary>Steers the front wheels.</summary>
    [Setting]
    public KereketForgatoScript? kerekForgVez;

    /// <summary>The infantry figure.</summary>
    [Setting]
    public SceneObject? emberforma;

    /// <summary>Lays the track marks.</summary>
    [Setting]
    public SceneObject lanctalpNyomGO = null!;

    /// <summary>The armour plate of which some commanders carry two.</summary>
    [Setting]
    public SceneObject? takaroElem;

    public void Arrange(BodyPlan plan, BodyMeshes meshes)
    {
        chassis.LocalPosition = Vector3.Up * plan.Clearance;
        bigTorony.LocalPosition = plan.Pivot;
        Fit(test, test, plan.Hull, meshes.Hull);
        Fit(torony, torony, plan.Turret, meshes.Turret);
        Fit(agyuKulso, agyu, plan.Gun, meshes.Gun);
        FitWheels(plan.Axles, meshes.Wheels);
        PlaceMuzzles(plan);

        test.Active = plan.Form != BodyForm.Infantry;
        emberforma?.Active = plan.Form == BodyForm.Infantry;
        torony.Require<Animator>().Enabled = plan.TurretSpins;
        var marks = lanctalpNyomGO.Require<Trail>();
        (marks.Enabled, marks.TrackGauge) = (plan.TrackMarks > 0, plan.TrackMarks * GaugePerTrackScale);
    }

    public void Paint(BodyPlan plan, Func<Paintwork, Asset<Material>> materialOf)
    {
        foreach (var (part, finish) in new[] { (test, plan.Hull), (torony, plan.Turret), (agyu, plan.Gun) })
        {
            if (finish is not null)
                ViewOf(part).Material = materialOf(finish.Paint);
        }

        foreach (var wheel in kerekek)
            ViewOf(wheel).Material = materialOf(plan.WheelPaint);
    }

    public void FitOutCommander(BodyPlan plan)
    {
        if (plan.Commander is not { } fit)
            return;

        chassis.Parent!.LocalPosition = Vector3.Up * fit.BodyHeight;
        bigTorony.LocalPosition = (plan with { TurretMount = fit.TurretMount }).Pivot;
        if (!fit.HasCovers)
            return;

        AddCover(new(0, 0, 2.602f), heading: 0);
        AddCover(new(0, 0.29f, -2.708f), heading: 180);
    }

    private static MeshView ViewOf(SceneObject part) => part.GetInChildren<MeshView>(includeInactive: true)!;

    private static void Fit(SceneObject holder, SceneObject part, PartPlan? plan, Asset<Mesh> mesh)
    {
        var view = ViewOf(part);
        (view.Mesh, view.Enabled) = (mesh, plan is not null);
        if (plan is not null)
            (holder.LocalPosition, holder.LocalScale) = (plan.At, plan.Scale);
    }

    private void FitWheels(Axle[] axles, Asset<Mesh>[] meshes)
    {
        var count = axles.Length * 2;
        foreach (var spare in kerekek[count..])
            spare.Clear();
        kerekek = kerekek[..count];

        foreach (var (i, wheel) in kerekek.Index())
        {
            var axle = axles[i / 2];
            (wheel.LocalPosition, wheel.LocalScale) = (i % 2 == 0 ? axle.Left : axle.Right, axle.Scale);
            ViewOf(wheel).Mesh = meshes.ElementAtOrDefault(i);
            wheel.Active = true;
        }

        kerekForgVez?.Enabled = count > 0;
        if (count == 0)
            kerekForgVez?.Destroy();
    }

    private void PlaceMuzzles(BodyPlan plan)
    {
        orra.LocalPosition = plan.Muzzle;
        orraCelkereszt.LocalPosition = plan.Muzzle + Vector3.Forward * plan.AimAhead;
        orraHeavy.LocalPosition = orraLrocket.LocalPosition = plan.Muzzle with { X = -plan.Muzzle.X };
        orraHeavy.Active = plan.Twin == Twin.Barrel;
        orraLrocket.Active = plan.Twin == Twin.Launcher;
    }

    private void AddCover(Vector3 at, float heading)
    {
        if (takaroElem?.CopyUnder(test) is not { } cover)
            return;

        (cover.LocalPosition, cover.LocalAngles) = (at, new(CoverTilt, heading, 0));
        cover.Active = true;
    }
}

using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Units.Bodies;

public sealed class meshService() : BodyAssembly(Side.Machine, defaultKind: UnitKinds.MK1);

public sealed class meshServiceMUT() : BodyAssembly(Side.Bio, defaultKind: UnitKinds.Buggy);

/// <summary>A component that a player's vehicle loses once it has been set up.</summary>
public interface IRemovedAfterAssembly;

/// <summary>Turns a generic player unit into its type when it is created, and has the type's values loaded.</summary>
[Priority(Create = CreateOrder.BodyAssembly)]
public abstract class BodyAssembly(Side side, string defaultKind) : Component
{
    private const float SetUpSeconds = 2.5f;

    /// <summary>The kind chosen for the first commander.</summary>
    [Copied]
    private string valasztottTank1 = "";

    /// <summary>The kind chosen for the second commander.</summary>
    [Copied]
    private string valasztottTank2 = "";

    /// <summary>The kind of an ordinary unit.</summary>
    [Setting]
    public string valasztottTank3 = "";

    /// <summary>The kind that it was built as.</summary>
    [Copied]
    private string ezAtankTipusa = "";

    /// <summary>A saved battle has preset the commander's kind.</summary>
    [Copied]
    private bool loadbolMegy;

    /// <summary>Keeps the kind that a save restored for the first commander or the second.</summary>
    public void KeepSavedKind(bool first, string kind)
    {
        loadbolMegy = true;
        if (first)
            valasztottTank1 = kind;
        else
            valasztottTank2 = kind;
    }

    /// <summary>An ordinary unit's meshes. A commander takes them from the <see cref="MeshTable"/>.</summary>
    [Setting]
    public BodyMeshes meshes = BodyMeshes.None;

    /// <summary>The twin-barrel add-on.</summary>
    [field: Copied]
    public Component? duplaCsovuKiegScript { get; private set; }

    /// <summary>The twin-launcher add-on.</summary>
    [field: Copied]
    public Component? duplaRocketKiegScript { get; private set; }

    private bool isBuilt;

    private bool IsCommander => this.Is(TagSet.Commanders);

    /// <summary>Reads the commanders' chosen kinds, unless a saved battle has preset them.</summary>
    public void LoadMainModels()
    {
        if (loadbolMegy)
            return;

        var chosen = Scene.At(ScenePaths.Account).Require<ChosenVehicles>();
        chosen.LoadModels();
        (valasztottTank1, valasztottTank2) = (chosen.tank1, chosen.tank2);
    }

    /// <summary>Builds a restored first commander ahead of its creation step.</summary>
    public void Kir1delayLoad() => BuildOnce();

    /// <summary>Builds a restored second commander ahead of its creation step.</summary>
    public void Kir2delayLoad() => BuildOnce();

    protected override void OnCreate() => BuildOnce();

    protected override void OnStart()
    {
        if (Object.Tag == Tags.Unit && valasztottTank3 != UnitKinds.Trailer && !SelectOnClick.IsBarred(Object))
            Object.Add<SelectOnClick>();
        After(SetUpSeconds, CloseFiles);
    }

    private void BuildOnce()
    {
        if (isBuilt)
            return;

        isBuilt = true;
        ezAtankTipusa = ChooseKind();
        if (IsCommander)
            meshes = Scene.At(ScenePaths.UnitsManager).Require<MeshTable>().Serve(Object, ezAtankTipusa);
        if (this.IsPlayerUnit() && BodyPlans.Find(side, ezAtankTipusa) is { } plan)
            Build(plan);
        Object.Require<Root3>().SetKind(ezAtankTipusa);
    }

    private string ChooseKind()
    {
        if (IsCommander)
            LoadMainModels();
        else if (Object.Tag == Tags.Unit && string.IsNullOrEmpty(valasztottTank3))
            valasztottTank3 = defaultKind;

        return Object.Tag switch
        {
            Tags.FirstCommander => valasztottTank1,
            Tags.SecondCommander => valasztottTank2,
            Tags.Unit => valasztottTank3,
            Tags.Cargo when side == Side.Bio => UnitKinds.TowableWreck,
            _ => ezAtankTipusa,
        };
    }

    private void Build(BodyPlan plan)
    {
        if (plan.Form != BodyForm.Structure)
            BuildBody(plan);
        else if (IsCommander)
            return;

        Object.Require<SpecLoader>().Load(plan.Kind);
        var deliverer = Object.Require<StatDeliverer>();
        deliverer.SetKind(plan.SpecKey);
        deliverer.Enabled = true;
        duplaCsovuKiegScript?.Enabled = plan.Twin == Twin.Barrel;
        duplaRocketKiegScript?.Enabled = plan.Twin == Twin.Launcher;
    }

    private void BuildBody(BodyPlan plan)
    {
        var parts = Object.Require<BodyParts>();
        parts.Arrange(plan, meshes);
        parts.Paint(plan, TexturesCollectorSCR.In(Scene).Own);
        if (!IsCommander)
            return;

        parts.FitOutCommander(plan);
        if (plan.HitBox is not { } box)
            return;

        Fit(Get<BoxCollider>(), box);
        Fit(Object.Find(PartNames.PartCollider)?.Get<BoxCollider>(), BodyPlans.UpperBody(box));
    }

    private static void Fit(BoxCollider? collider, Bounds box)
    {
        if (collider is not null)
            (collider.Centre, collider.Size) = (box.Centre, box.Size);
    }

    private void CloseFiles()
    {
        foreach (var component in Object.Components)
        {
            if (component is SpecLoader or OwnUnitStats or IRemovedAfterAssembly)
                component.Destroy();
        }

        Enabled = false;
    }
}

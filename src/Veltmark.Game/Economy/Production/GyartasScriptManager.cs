namespace Veltmark.Game.Economy;

/// <summary>
/// The map's factories and the one production panel: one held factory is the primary, and every production, repeat,
/// cancel and return button acts on its slot. The panel's menu button shows while the player holds a factory.
/// </summary>
public sealed class GyartasScriptManager : Component
{
    private const float FirstCheck = 0.9f;

    /// <summary>The primary factory, and the map's factories and tool boxes.</summary>
    [field: Copied]
    public SceneObject? primaryGyar { get; private set; }

    [Copied]
    private SceneObject[] gyarak = [];

    [Copied]
    private SceneObject[] toolBoxok = [];

    /// <summary>"How many factories are on the map", and the production slot of the primary.</summary>
    [Copied]
    private int hanyGyarVanAPalyan;

    [field: Copied]
    public GyartasScript? gyartasSCR { get; private set; }

    protected override void OnCreate()
    {
        Scan();
        After(FirstCheck, GyartGombAktivLegyenE);
    }

    /// <summary>Shows the production button only while the player holds a factory.</summary>
    public void GyartGombAktivLegyenE()
    {
        Scan();
        Scene.Events.Raise(new ProductionMenuShown(gyarak.Any(IsHeld)));
    }

    /// <summary>Makes this factory the primary, and changes nothing else.</summary>
    public void SetPrimary(SceneObject? factory) => primaryGyar = factory;

    /// <summary>The player has taken a factory; the first one held becomes the primary.</summary>
    public void GyarElfoglalva(SceneObject ezAgyar)
    {
        Scene.Events.Raise(new ProductionMenuShown(true));
        if (primaryGyar.Exists())
            return;

        (primaryGyar, gyartasSCR) = (ezAgyar, ezAgyar.Get<GyartasScript>());
        if (gyartasSCR is not { } slot)
            return;

        slot.SetThisToPRIMARY();
        if (!slot.thisIsSkirmish)
            return;

        slot.LockTheHeavys();
        slot.After(GyartasScript.HeavyLockTime, slot.UnlockHeavys);
        Scene.Events.Raise(new HeavyLockStarted(slot, GyartasScript.HeavyLockTime));
    }

    /// <summary>The player has lost a factory: another held one takes over, or production closes.</summary>
    public void GyarElveszitve(SceneObject ezAgyar)
    {
        var wasPrimary = ezAgyar == primaryGyar;
        var anyHeld = false;
        foreach (var factory in gyarak.Where(IsHeld))
        {
            anyHeld = true;
            if (!wasPrimary)
                continue;

            (primaryGyar, gyartasSCR) = (factory, factory.Get<GyartasScript>());
            gyartasSCR?.SetThisToPRIMARY();
        }

        if (anyHeld)
            return;

        Scene.Events.Raise(new ProductionMenuShown(false, Closed: true));
        (primaryGyar, gyartasSCR) = (null, null);
    }

    /// <summary>Makes a factory the primary one, with the star, and the panel's building buttons are handed to it.</summary>
    public void PrimaryBuildingSelected(SceneObject ezAgyar)
    {
        (primaryGyar, gyartasSCR) = (ezAgyar, ezAgyar.Get<GyartasScript>());
        Scan();
        foreach (var factory in gyarak)
            factory.Get<GyartasScript>()?.primaryCsillag?.Active = false;
        if (gyartasSCR is not { } slot)
            return;

        slot.primaryCsillag?.Active = true;
        Scene.Events.Raise(new PrimaryFactoryChosen(slot));
    }

    /// <summary>A production button: starts the product on the primary slot.</summary>
    public void Gyartas(string productName)
    {
        if (gyartasSCR is not { } slot || Products.Find(productName) is not { } product)
            return;

        slot.Gyarts(productName);
        Scene.Events.Raise(new RunCountShown(Shown: !product.IsBuilding));
    }

    /// <summary>The repeat button: one more vehicle of the running kind.</summary>
    public void BuildMoreTimes()
    {
        if (gyartasSCR is not { } slot)
            return;

        slot.OneMore();
        ShowCount(slot.hanyKellBelole);
    }

    /// <summary>The cancel button: refunds the running build and ends the run.</summary>
    public void CancelProducting()
    {
        if (gyartasSCR is not { } slot)
            return;

        slot.CancelProducting();
        slot.SetRunLength(1);
        ShowCount(1);
        Scene.Events.Raise(new RunCountShown(Shown: false));
    }

    /// <summary>The return button of a finished building.</summary>
    public void StornoProducting() => gyartasSCR?.StornoBuilding();

    /// <summary>The count of a vehicle run: " ×3 ".</summary>
    public void ShowCount(int count) => Scene.Events.Raise(new RunCountShown($" ×{count} "));

    private static bool IsHeld(SceneObject factory) => factory.Get<ZaszloGyar>()?.IsHeld ?? false;

    private void Scan()
    {
        toolBoxok = Scene.FindAllTagged(Tags.ToolBox);
        gyarak = [.. toolBoxok.Where(box => box.Name.Contains(ZaszloGyar.NamePart, StringComparison.Ordinal))];
        hanyGyarVanAPalyan = gyarak.Length;
    }
}

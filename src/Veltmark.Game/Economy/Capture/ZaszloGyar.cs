namespace Veltmark.Game.Economy;

/// <summary>A factory to capture: while the player holds it, it produces.</summary>
public sealed class ZaszloGyar : CapturePoint
{
    public const string NamePart = "ZaszloGyar";

    /// <summary>Under a bio factory: the yard where cranes bring wrecks, inside the refinery's trigger.</summary>
    public const string BioYard = "MutantGyar";
    public const string Dumpster = BioYard + "/Dumpster";

    /// <summary>What shows the owner's colours, and the owners' three looks.</summary>
    [Setting]
    public MeshView? meshRenderer;

    [Setting]
    public Asset<Material> kekMaterial;

    [Setting]
    public Asset<Material> alapMaterial;

    [Setting]
    public Asset<Material> pirosMaterial;

    /// <summary>Production has been granted.</summary>
    [field: Copied]
    public bool gyartasEngedve { get; private set; }

    /// <summary>The smoke of a working bio factory.</summary>
    [Setting]
    public SceneObject? gyartasFust;

    [field: Copied]
    public Asset<Material>[] mat { get; private set; } = new Asset<Material>[2];

    /// <summary>It is a bio factory, which smokes while it works.</summary>
    [Setting]
    public bool mutantGyarE;

    [field: Copied]
    public GyartasScriptManager? gyartasSCRmanager { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        gyartasSCRmanager = Scene.Find(ScenePaths.MapObjects)?.Get<GyartasScriptManager>();
        ShowLook(alapMaterial);
    }

    public void PirosbaVill() => ShowLook(pirosMaterial);

    public void KekbeVill() => ShowLook(kekMaterial);

    public void AlapbaVill() => ShowLook(alapMaterial);

    protected override void Confirmed(bool byPlayer) => ShowLook(byPlayer ? kekMaterial : pirosMaterial);

    /// <summary>A restored factory produces again, and counts as no new capture.</summary>
    protected override void Restored()
    {
        gyartasEngedve = true;
        gyartasSCRmanager?.GyarElfoglalva(Object);
        ShowLook(kekMaterial);
        if (mutantGyarE)
            gyartasFust?.Active = true;
    }

    protected override void Grant()
    {
        if (IsHeld && !gyartasEngedve)
        {
            gyartasEngedve = true;
            gyartasSCRmanager?.GyarElfoglalva(Object);
            gyarLatotavGO?.Active = true;
            Announce("We got the factory");
            if (mutantGyarE)
                gyartasFust?.Active = true;
            Account?.killedAnEnemy(1);
        }
        else if (!IsHeld && gyartasEngedve)
        {
            gyartasEngedve = false;
            gyartasSCRmanager?.GyarElveszitve(Object);
            Announce("We losed the factory", gained: false);
            gyarLatotavGO?.Active = false;
            if (mutantGyarE)
                gyartasFust?.Active = false;
        }
    }

    private void ShowLook(Asset<Material> look)
    {
        if (meshRenderer is null)
            return;

        mat[0] = mat[1] = look;
        meshRenderer.Material = look;
    }
}

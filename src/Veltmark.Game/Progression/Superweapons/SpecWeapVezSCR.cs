using Veltmark.Game.Weapons;

namespace Veltmark.Game.Progression.Superweapons;

/// <summary>Carries the superweapon values: in battle it arms one strike slot from the file, then goes.</summary>
public sealed class SpecWeapVezSCR : Component
{
    private const float ConfigureAfter = 0.58f;
    private const float RemoveAfter = 1;

    /// <summary>The fourteen stored values, as bought.</summary>
    [field: Copied]
    public SpecWeapSaved values { get; private set; } = new();

    /// <summary>The values that the upgrade scene read and buys into, which a save writes.</summary>
    public void TakeValues(SpecWeapSaved bought) => values = bought;

    [Setting]
    public SpecWeapBmbSCR? specWeapVegrehajtoSCR;

    /// <summary>Recon objects for range levels 1 to 3.</summary>
    [Setting]
    public SceneObject?[] felderitesPref = new SceneObject?[3];

    [Setting]
    public SceneObject? ionCannonPref;

    [Setting]
    public SceneObject? ionCannonPref2;

    /// <summary>The lightning's three stages.</summary>
    [Setting]
    public SceneObject?[] gombVillamPref = new SceneObject?[3];

    /// <summary>In a battle, where it configures its slot; the upgrade scene's only carries the values.</summary>
    [Setting]
    public bool palyanVagyok = true;

    /// <summary>The side whose slot this is; the bio side's strike is the lightning.</summary>
    [Setting]
    public bool mutantE;

    public void LoadSWDatas()
    {
        if (specWeapVegrehajtoSCR is { } strike)
            Configure(strike);
        After(RemoveAfter, Destroy);
    }

    public void LoadDefaultSWs()
    {
        values = new();
        if (specWeapVegrehajtoSCR is not { } strike)
            return;

        strike.SetReconEffect(null);
        strike.SetStages(null, null, null);
        strike.SetUnlocked(false);
    }

    public bool SaveSWDatas() => World.Data.Write(SpecWeapSaved.FileName, values);

    /// <summary>The file's values, or the locked defaults without a readable file.</summary>
    public static SpecWeapSaved Read(World world) => world.Data.Read<SpecWeapSaved>(SpecWeapSaved.FileName) ?? new();

    protected override void OnStart()
    {
        if (palyanVagyok)
            After(ConfigureAfter, LoadSWDatas);
    }

    private void Configure(SpecWeapBmbSCR strike)
    {
        if (World.Data.Read<SpecWeapSaved>(SpecWeapSaved.FileName) is not { } saved)
        {
            LoadDefaultSWs();
            return;
        }

        values = saved;
        strike.SetReconEffect(null);
        strike.SetStages(null, null, null);
        if (strike.artyType == SpecWeapBmbSCR.Recon)
            ConfigureRecon(strike, saved);
        else if (mutantE ? saved.swMegVanEmutnak : saved.swMegVanErobnak)
            Unlock(strike, saved);
        else
            SetEffects(strike, strike.artyType == SpecWeapBmbSCR.IonCannon);
    }

    private void ConfigureRecon(SpecWeapBmbSCR strike, SpecWeapSaved saved)
    {
        if (!(mutantE ? saved.reconMegVanEmutnak : saved.reconMegVanErobnak))
            return;

        strike.SetUnlocked(true);
        strike.SetReload(mutantE ? saved.rldTimeReconMut : saved.rldTimeReconRob);
        if ((mutantE ? saved.atmeroReconMut : saved.atmeroReconRob) is >= 1 and <= 3 and var level)
            strike.SetReconEffect(felderitesPref[level - 1]);
    }

    private void Unlock(SpecWeapBmbSCR strike, SpecWeapSaved saved)
    {
        strike.SetUnlocked(true);
        if (mutantE)
            strike.Arm(SpecWeapBmbSCR.Lightning, saved.rldTimeMut, saved.weapDmgMut, saved.dmgAtmeroMut);
        else
            strike.Arm(SpecWeapBmbSCR.IonCannon, saved.rldTimeRob, saved.weapDmgRob, saved.dmgAtmeroRob);
        SetEffects(strike, !mutantE);
    }

    private void SetEffects(SpecWeapBmbSCR strike, bool ionCannon)
    {
        if (ionCannon)
            strike.SetStages(ionCannonPref, ionCannonPref2, null);
        else
            strike.SetStages(gombVillamPref[0], gombVillamPref[1], gombVillamPref[2]);
    }
}

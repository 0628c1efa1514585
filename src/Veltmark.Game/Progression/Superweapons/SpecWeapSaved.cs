namespace Veltmark.Game.Progression.Superweapons;

/// <summary>What the superweapon file holds: both sides' strikes, as bought. New values are the locked defaults.</summary>
public sealed class SpecWeapSaved
{
    public const string FileName = "/saves/SuperWeaponsList.rvj";

    public int rldTimeRob = 240;
    public int rldTimeMut = 200;
    public float weapDmgRob = 5;
    public float weapDmgMut = 5;
    public int dmgAtmeroRob = 1;
    public int dmgAtmeroMut = 3;
    public bool swMegVanErobnak;
    public bool reconMegVanErobnak;
    public bool swMegVanEmutnak;
    public bool reconMegVanEmutnak;
    public int rldTimeReconRob = 180;
    public int rldTimeReconMut = 120;
    public int atmeroReconRob = 1;
    public int atmeroReconMut = 1;

    public SpecWeapSaved Copy() => (SpecWeapSaved)MemberwiseClone();
}

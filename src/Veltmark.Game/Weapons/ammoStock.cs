namespace Veltmark.Game.Weapons;

/// <summary>The ammunition of a unit's main gun.</summary>
[Priority(Start = StartOrder.AmmoStock)]
public sealed class ammoStock : Component
{
    /// <summary>Restored from a save: it does not start full.</summary>
    public bool loadbolMegy;
    public string mainGunName = Guns.None;
    public int mainGunAmmo;
    public int mainGunMaxAmmo;

    protected override void OnStart()
    {
        if (!loadbolMegy)
            mainGunAmmo = mainGunMaxAmmo;
    }
}

namespace Veltmark.Game.Weapons;

/// <summary>The weapon brain of a player unit.</summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class RangedAttack : Component
{
    public string actualGun = Guns.None;
    public float range = 10;
    public float reloadSp;

    /// <summary>The scale of its circle of sight: 100 to a metre.</summary>
    public float rangeIgazitva;

    /// <summary>It has just fired.</summary>
    public bool mostLo;
    public Slider? ammoSlider;
}

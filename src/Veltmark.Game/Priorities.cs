namespace Veltmark.Game;

/// <summary>The order of creation steps: <c>[Priority(Create = CreateOrder.Account)]</c>. All else comes after.</summary>
public static class CreateOrder
{
    /// <summary>A readout of the HUD listens before the battle it shows opens, and with it a restore.</summary>
    public const int Readout = -80;

    /// <summary>A map's forced commander types.</summary>
    public const int CommanderPreset = -70;
    public const int Root = -60;
    public const int MoveManager = -50;
    public const int InGameMenu = -40;

    /// <summary>A mission's commander notes the map's objective zones before a restore can take any off.</summary>
    public const int MissionCommander = -35;

    /// <summary>The account runs the map-start check, and with it the restore of a saved battle.</summary>
    public const int Account = -30;
    public const int BodyAssembly = -20;
    public const int UnitStats = -10;
}

/// <summary>The order of start steps: values first, then those who read them. All else comes after.</summary>
public static class StartOrder
{
    public const int CommanderStats = -60;
    public const int UnitStats = -50;

    /// <summary>A map's own values for a unit, over those of its type.</summary>
    public const int MapValues = -45;
    public const int SoldierAnimator = -40;
    public const int Root = -30;
    public const int AmmoStock = -20;
    public const int WeaponBrain = -10;
}

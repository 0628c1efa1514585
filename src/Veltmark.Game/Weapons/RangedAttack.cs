using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>The weapon brain of a player unit.</summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class RangedAttack : Component
{
    private const float FullBar = 1;

    public string actualGun = Guns.None;
    public float range = 10;
    public float reloadSp;

    /// <summary>The scale of its circle of sight: 100 to a metre.</summary>
    public float rangeIgazitva;

    /// <summary>It has just fired.</summary>
    public bool mostLo;

    /// <summary>Reloaded, and ready to fire.</summary>
    public bool atkReady = true;

    /// <summary>The reload under way.</summary>
    public Routine? reloadSlider;

    /// <summary>The reload bar, and the ammunition bar.</summary>
    public ProgressBar? relSlider;
    public Slider? ammoSlider;

    /// <summary>The gun label of the HUD, while this is the driven commander.</summary>
    public Label? swGunText;
    public Detector3? detector;
    public Root3 myRoot = null!;
    public ammoStock? ammoScript;

    /// <summary>What it fires on, and what the player told it to.</summary>
    public Root3? targetRoot;
    public Root3? preTarget;
    public Root3? realTarget;

    /// <summary>The muzzle effect that its shots show by default.</summary>
    public SceneObject? alapLovesAnim;

    /// <summary>The command view is on while this is the driven commander.</summary>
    public bool rtsModeON;

    private MoveManager? Command => myRoot.Exists() ? myRoot.movMan : null;

    private bool IsDriven => Command is { } command && command.rngAttack == this;

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        ammoScript = Object.Get<ammoStock>();
        detector = Object.Find(PartNames.Detector)?.Get<Detector3>();
    }

    /// <summary>Counts a reload out, on the bar while this is the driven commander.</summary>
    public IEnumerable<Wait> HolTartAReload(float relSpeed)
    {
        for (var waited = 0f; waited < relSpeed; waited += Time.Delta)
        {
            if (IsDriven)
                relSlider?.Value = relSpeed > 0 ? waited / relSpeed : FullBar;
            yield return Wait.Frame;
        }

        if (IsDriven)
            relSlider?.Value = FullBar;
        atkReady = true;
    }

    /// <summary>Shakes the active camera.</summary>
    public void CamShakerFunct(float duration, float magnitude) { }

    /// <summary>Shows the gun's name while this is the driven commander.</summary>
    public void GunEllenorzes()
    {
        if (IsDriven)
            swGunText?.Text = actualGun == Guns.None ? "" : actualGun;
    }
}

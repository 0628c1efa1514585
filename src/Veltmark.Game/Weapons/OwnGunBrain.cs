using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// What both of the player's weapon brains share, the moving units' and the standing guns': the reload, and what a
/// shot does to the shooter after it leaves the barrel, the recoil pulse, the shake of the view and the gun's name on
/// the HUD of the commander being driven.
/// </summary>
public abstract class OwnGunBrain : Component
{
    protected const string BlendParameter = "Blend";
    private const float PulseSeconds = 0.2f;
    private const float ReturnDelay = 1;

    [field: Copied]
    public Root3 myRoot { get; protected set; } = null!;

    [field: Copied]
    public MoveManager? moveManager { get; protected set; }

    [Setting]
    public TowerManager? towerManager;

    /// <summary>The marker over the engaged enemy.</summary>
    [Setting]
    public SceneObject? kirTarget;

    /// <summary>It is loaded.</summary>
    [field: Copied]
    public bool atkReady { get; private set; }

    /// <summary>Its load is spent: it fires again once it has reloaded.</summary>
    public void Unload() => atkReady = false;

    /// <summary>It has just fired.</summary>
    [field: Copied]
    public bool mostLo { get; private set; }

    [field: Copied]
    public Animator? lovesVezAnimator { get; protected set; }

    /// <summary>The reload routine: loads after <paramref name="relSpeed"/> seconds.</summary>
    public Routine HolTartAReload(float relSpeed) => Run(Reloading.Steps(Time, relSpeed, ShowReload, Loaded));

    public void CamShakerFunct(float duration, float magnitude) =>
        Scene.Events.Raise(new ShakeAsked(this, duration, magnitude));

    public void mostLott()
    {
        mostLo = false;
        lovesVezAnimator?.SetFloat(BlendParameter, 0);
    }

    public void mostToltotteBe()
    {
        if (atkReady)
            towerManager?.LockTurret();
    }

    protected bool IsDriven => moveManager is { } command && command.DrivenCommander() == Object;

    /// <summary>What a shot of <paramref name="gun"/> does to its shooter, seen from <paramref name="distance"/>.</summary>
    protected void Recoil(GunDrill drill, string gun, float distance)
    {
        if (drill.Pulse)
        {
            mostLo = true;
            After(PulseSeconds, mostLott);
        }

        if (gun == Guns.Bullet && Shots.Shake(distance, myRoot.emberE) is { } shake)
            CamShakerFunct(shake.Seconds, shake.Strength);
        if (IsDriven)
            ShowGunName(gun);
    }

    /// <summary>The marker stands on the target while the unit fights it or is sent at it, and is put away otherwise.</summary>
    protected void PlaceMarker(Root3? target)
    {
        if (kirTarget is null)
            return;

        if (myRoot.currentState == Root3.STATE.Combat && target.Exists())
            (kirTarget.Active, kirTarget.Position) = (true, target.Position);
        else if (myRoot.currentState == Root3.STATE.Attacking && target.Exists())
            kirTarget.Position = target.Position;
        else
            HideMarker();
    }

    /// <summary>The marker is put away at the unit.</summary>
    protected void HideMarker()
    {
        if (kirTarget is null)
            return;

        kirTarget.Position = Position;
        kirTarget.Active = false;
    }

    /// <summary>What the gun's label says, for the commanders' brains, which the HUD shows.</summary>
    public void ShowGunName(string text) => Scene.Events.Raise(new GunNameShown(this, text));

    private void ShowReload(float percent)
    {
        if (IsDriven)
            Scene.Events.Raise(new ReloadShown(this, percent));
    }

    private void Loaded()
    {
        atkReady = true;
        After(ReturnDelay, mostToltotteBe);
    }
}

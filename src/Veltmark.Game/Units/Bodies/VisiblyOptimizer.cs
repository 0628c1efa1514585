using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Game.Units.Bodies;

/// <summary>
/// Switches a unit's extras off while no camera sees it: its hit-point bar, its shadow, up to four attachments and
/// the sway of its body. They come back when it is seen again, and the sway only if it is on the move.
/// </summary>
public sealed class VisiblyOptimizer : ViewWatcher
{
    /// <summary>Attachments shown and hidden with the unit; a dug-in soldier's emplacement goes in the second.</summary>
    [field: Copied]
    public SceneObject? test1 { get; private set; }

    [field: Copied]
    public SceneObject? test2 { get; private set; }

    /// <summary>Takes an object to show and hide along with it, such as a dug-in soldier's emplacement.</summary>
    public void ShowAlong(SceneObject? other) => test2 = other;

    [field: Copied]
    public SceneObject? test3 { get; private set; }

    [field: Copied]
    public SceneObject? test4 { get; private set; }

    [Setting]
    public SceneObject? hpBarMainObj;

    [field: Copied]
    public SceneObject? fakeShadowProjector { get; private set; }

    /// <summary>Whether a camera sees the unit; its drive reads it.</summary>
    [field: Copied]
    public bool nowVisual { get; private set; }

    [Setting]
    public VehicleBobbing? vehiBobbingSCR;

    [Setting]
    public KirMovement? kirMovement;

    [Setting]
    public EnemyMove? enemyMovement;

    protected override void OnSeen()
    {
        nowVisual = true;
        var unit = kirMovement?.myRoot ?? enemyMovement?.myRoot;
        if (
            unit?.currentState is Root3.STATE.Moving or Root3.STATE.Attacking
            && vehiBobbingSCR is { Enabled: false } bobbing
        )
            bobbing.Enabled = true;
        Show(true);
    }

    protected override void OnUnseen()
    {
        if (vehiBobbingSCR is { Enabled: true } bobbing)
            bobbing.Enabled = false;
        nowVisual = false;
        Show(false);
    }

    private void Show(bool shown)
    {
        foreach (var part in (SceneObject?[])[test1, test2, test3, test4, hpBarMainObj, fakeShadowProjector])
            part?.Active = shown;
    }
}

/// <summary>A marker that scenes may carry; it does nothing.</summary>
public sealed class VisiblyOptimizerSingle : Component;

namespace Veltmark.Game.Weapons;

/// <summary>A one-shot launcher that a scene fires: one copy of its projectile, with no target.</summary>
public sealed class kirAttack2 : Component
{
    [field: Copied]
    public SceneObject? ideLoK1 { get; private set; }

    public SceneObject? orra;

    [Setting]
    public SceneObject? bullet;

    /// <summary>Fire once at the next frame.</summary>
    [Copied]
    private bool lohet;

    protected override void OnFrame()
    {
        if (!lohet || bullet is null || orra is null)
            return;

        var from = ideLoK1?.Position ?? orra.Position - orra.Forward;
        Shots.Copy(bullet, orra.Position, orra.Position, from).Active = true;
        lohet = false;
    }
}

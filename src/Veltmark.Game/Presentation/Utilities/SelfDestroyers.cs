namespace Veltmark.Game.Presentation.Utilities;

/// <summary>Gives its object a lifetime: it destroys the object some seconds after it starts.</summary>
public abstract class SelfDestroyer : Component
{
    protected abstract float Seconds { get; }

    public void DestroyThis() => Object.Destroy();

    protected override void OnStart() => After(Seconds, DestroyThis);
}

public sealed class DelayedDestroySCR : SelfDestroyer
{
    /// <summary>Seconds to live.</summary>
    [Setting]
    public float tToDestr = 2;

    protected override float Seconds => tToDestr;
}

/// <summary>Without a scene value it goes at the first chance.</summary>
public sealed class DestroyThisCounter : SelfDestroyer
{
    [field: Copied]
    public float destTime { get; private set; }

    protected override float Seconds => destTime;
}

public sealed class OwnDestroyerSCR : SelfDestroyer
{
    protected override float Seconds => 7;
}

/// <summary>Goes at once, and asks again in every frame until it is gone.</summary>
public sealed class DestroyThisSCR : SelfDestroyer
{
    protected override float Seconds => 0;

    protected override void OnStart() => DestroyThis();

    protected override void OnFrame() => DestroyThis();
}

/// <summary>
/// Closes its object a while after it is switched on. It re-arms in every frame in which no closing is pending, so the
/// object goes even if a pending call was lost.
/// </summary>
public abstract class Closer(float seconds) : Component
{
    /// <summary>Hides the object at once, and destroys it.</summary>
    public void zardBeMagad()
    {
        Object.Active = false;
        Object.Destroy();
    }

    protected override void OnStart() => After(seconds, zardBeMagad);

    protected override void OnFrame()
    {
        if (!IsPending(zardBeMagad))
            After(seconds, zardBeMagad);
    }
}

public sealed class onBezaras() : Closer(1);

public sealed class OnBezarasPlus() : Closer(2.5f);

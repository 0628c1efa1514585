namespace Veltmark.Game.Progression.Tuning;

/// <summary>The cover over a vehicle fresh from the factory: a second after the screen opens it is pulled off.</summary>
public sealed class TankTar : Component
{
    private const float FadeAfter = 1;

    /// <summary>The factory spot that the cover is put back to.</summary>
    [Setting]
    public SceneObject? gyarObject;

    /// <summary>Takes the cover away, back to the factory spot.</summary>
    public void FadeTanks()
    {
        Object.Active = false;
        if (gyarObject.Exists())
            Object.Position = gyarObject.Position;
    }

    protected override void OnStart() => After(FadeAfter, FadeTanks);
}

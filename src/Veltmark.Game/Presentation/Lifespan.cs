namespace Veltmark.Game.Presentation;

/// <summary>Removes an effect's object once it has played.</summary>
public sealed class Lifespan : Component
{
    public float Seconds { get; set; }

    protected override void OnStart() => After(Seconds, Object.Destroy);
}

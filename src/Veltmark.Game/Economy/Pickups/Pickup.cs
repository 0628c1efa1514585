namespace Veltmark.Game.Economy;

/// <summary>What the pick-ups share: the text that rises over them when they pay.</summary>
public abstract class Pickup : Component
{
    private const float TextHeight = 0.5f;

    protected void Say(string text, float height = TextHeight) =>
        Scene.Events.Raise(new TextFloated(text, Position, height));

    protected static bool IsOwn(Collider other) =>
        other.Tag is Tags.FirstCommander or Tags.SecondCommander or Tags.Unit;
}

using Veltmark.Game.Presentation;

namespace Veltmark.Game.Economy;

/// <summary>What the pick-ups share: the text that rises over them when they pay.</summary>
public abstract class Pickup : Component
{
    private const float TextHeight = 0.5f;

    public SceneObject? floatingText;

    protected void Say(string text, float height = TextHeight)
    {
        if (floatingText is null)
            return;

        var copy = floatingText.Copy(Position + new Vector3(0, height, 0), Quaternion.Identity);
        copy.Active = true;
        copy.Get<Floating_text>()?.serules = text;
    }

    protected static bool IsOwn(Collider other) =>
        other.Tag is Tags.FirstCommander or Tags.SecondCommander or Tags.Unit;
}

using Veltmark.Game.Presentation;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>A box of energy that a commander drives over: it shows "+ 30 Energy" and goes. It adds nothing else.</summary>
public sealed class EnergyBoxScript : Component
{
    private const float TextHeight = 0.5f;
    private const string Caption = "+ 30 Energy";

    [Setting]
    public SceneObject? floatingText;

    [Copied]
    private bool taken;

    protected override void OnEnter(Collider other)
    {
        if (taken || !TagSet.Commanders.Contains(other.Tag))
            return;

        taken = true;
        if (floatingText is { } template)
            Floating_text.Show(template, Position, TextHeight, Caption);
        Object.Destroy();
    }
}

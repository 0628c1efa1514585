using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>The highlighter of a tutorial map: one blinking ring or frame on the control that a step asks for.</summary>
public sealed class TutorialHelperSCR : Component
{
    private const float Removal = 0.5f;

    [field: Copied]
    public VillogasEffektScr? villEffScr { get; private set; }

    [Setting]
    public SceneObject? mainCanvas;

    /// <summary>The white ring and the white frame that the markers are copied from.</summary>
    [Setting]
    public SceneObject? feherKarika;

    [Setting]
    public SceneObject? feherNegyzet;

    /// <summary>The current marker, ring or frame.</summary>
    [field: Copied]
    public SceneObject? clonedKarika1 { get; private set; }

    public void KarikazdBe2D(SceneObject? ezt, float ekkoraAscale, float eltolasX, float eltolasY)
    {
        SzuntesdMegAkarikat();
        clonedKarika1 = LessonHighlight.Ring(ezt, ekkoraAscale, new(eltolasX, eltolasY), feherKarika, feherNegyzet);
    }

    public void KeretezdBe2D(SceneObject? ezt, float ekkoraAscaleX, float ekkoraAscaleY, float eltolasX, float eltolasY)
    {
        SzuntesdMegAkarikat();
        clonedKarika1 = LessonHighlight.Frame(
            ezt,
            new(ekkoraAscaleX, ekkoraAscaleY),
            new(eltolasX, eltolasY),
            feherNegyzet
        );
    }

    /// <summary>The marker fades and goes half a second later.</summary>
    public void SzuntesdMegAkarikat()
    {
        if (clonedKarika1.IfAlive() is not { } marker)
            return;

        marker.Get<VillogasEffektScr>()?.StopThis();
        marker.Destroy(Removal);
    }
}

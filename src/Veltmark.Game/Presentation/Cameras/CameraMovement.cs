using Veltmark.Game.Command;

namespace Veltmark.Game.Presentation.Cameras;

/// <summary>Carries the commander's camera after the vehicle that the player is in, and swings it behind while it moves.</summary>
public sealed class CameraMovement : Component
{
    private const float LeastMove = 0.01f;
    private const float TurnShare = 0.1f;
    private const float FadeStep = 0.05f;
    private const float CoverRemoval = 0.05f;

    [Setting]
    public SceneObject? kir1;

    [Setting]
    public SceneObject? kir2;

    [Setting]
    public MoveManager moveInput = null!;

    /// <summary>The carrier, which moves with the vehicle; this object only turns.</summary>
    [Setting]
    public SceneObject camFoHordo = null!;

    /// <summary>The share of the remaining way that it follows in a second.</summary>
    [Copied]
    private float speed = 6;

    /// <summary>The cover that hides this camera during the fly-over.</summary>
    [field: Copied]
    public Image? m_img_mainCam { get; private set; }

    /// <summary>Takes the cover that the fly-over shows in front of this camera.</summary>
    public void CoverWith(Image? cover) => m_img_mainCam = cover;

    private Vector3 lastPosition;
    private Quaternion rot = Quaternion.Identity;

    /// <summary>Fades the cover out and removes it.</summary>
    public void CoroStarterMainCam() => Run(FadeCover());

    protected override void OnStart() => lastPosition = camFoHordo.Position;

    protected override void OnLateFrame()
    {
        if ((moveInput.selectedKir == 0 ? kir1 : kir2).IfAlive() is { } vehicle)
        {
            camFoHordo.Position = camFoHordo.Position.LerpTo(vehicle.Position, speed * Time.Delta);
            rot = vehicle.Rotation;
        }

        if (camFoHordo.Position.DistanceTo(lastPosition) > LeastMove)
            Object.Rotation = Object.Rotation.SlerpTo(rot, speed * TurnShare * Time.Delta);
        lastPosition = camFoHordo.Position;
    }

    private IEnumerable<Wait> FadeCover()
    {
        if (m_img_mainCam.IfAlive() is not { } cover)
            yield break;

        for (var alpha = 1 - FadeStep; alpha > 0; alpha -= FadeStep)
        {
            cover.Color = cover.Color.WithAlpha(alpha);
            yield return Wait.Frame;
        }

        cover.Color = Color.Clear;
        cover.Object.Parent?.Destroy(CoverRemoval);
        m_img_mainCam = null;
    }
}

using Veltmark.Game.Text;

namespace Veltmark.Game.Progression.Intel;

/// <summary>An intel box on a map: driving into it opens its story text, once per profile.</summary>
public sealed class IntelBoxSCR : Component
{
    private const float PickUpAfter = 0.1f;

    public const string CheckerPath = "/IntelBoxChecker";
    private const string ReaderPath = "/IntelCanvas";

    [Copied]
    private IntelCanvasSCR? intelCanvasSCR;

    [field: Copied]
    public IntelBoxCheckerSCR intelBoxCheckerSCR { get; private set; } = null!;

    /// <summary>"Which one": the item number, 1 to 82.</summary>
    [Setting]
    public int ezHanyas;

    public void BoxFelveve()
    {
        intelBoxCheckerSCR.Object.Active = true;
        intelBoxCheckerSCR.SaveIntelInfo(ezHanyas);
        intelCanvasSCR?.IntelBoxFeleveve(ezHanyas);
        Object.Destroy();
    }

    /// <summary>A box placed by a map finds the battle's checker and reader itself.</summary>
    protected override void OnCreate()
    {
        intelBoxCheckerSCR ??= Scene.Locate(CheckerPath)?.Get<IntelBoxCheckerSCR>()!;
        intelCanvasSCR ??= Scene.Locate(ReaderPath)?.Get<IntelCanvasSCR>();
    }

    protected override void OnStart()
    {
        intelBoxCheckerSCR.Object.Active = true;
        intelBoxCheckerSCR.LoadIntelInfo();
        if (intelBoxCheckerSCR.IsFound(ezHanyas))
            Object.Destroy();
    }

    protected override void OnEnter(Collider other)
    {
        if (!other.Is(TagSet.Player) || IsPending(BoxFelveve))
            return;

        After(PickUpAfter, BoxFelveve);
        intelBoxCheckerSCR.Object.Active = true;
    }
}

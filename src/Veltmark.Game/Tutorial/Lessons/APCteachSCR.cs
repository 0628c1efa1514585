using Veltmark.Game.Command;
using Veltmark.Game.Presentation;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The armoured bus lesson of the first bio mission: select the bus, press its button, pick a soldier to board.</summary>
public sealed class APCteachSCRmut : CarrierLesson
{
    [Copied]
    private SceneObject? textVillGO;

    protected override SceneObject? TextMark
    {
        get => textVillGO;
        set => textVillGO = value;
    }
}

/// <summary>The armoured carrier lesson of the first machine mission, on the MX6's carrier button.</summary>
public sealed class APCteachSCRrob : CarrierLesson
{
    [Copied]
    private SceneObject? busTextGO;

    protected override SceneObject? TextMark
    {
        get => busTextGO;
        set => busTextGO = value;
    }
}

/// <summary>The carrier lessons of both sides, which differ only in the name of their hint's mark.</summary>
public abstract class CarrierLesson : ContextButtonLesson
{
    [Setting]
    public SceneObject? elsoCanvas;

    [Setting]
    public SceneObject? uiCanvasVill;

    [Setting]
    public SceneObject? uiTextVill;

    [Setting]
    public SceneObject? zaroCanvas;

    [Copied]
    private MoveManager? movMan;

    [Copied]
    private BusUniqueScript? busSCR;

    [Copied]
    private SceneObject? busBTNgo;

    [Copied]
    private SceneObject? busVillGO;

    protected abstract SceneObject? TextMark { get; set; }

    protected override (Vector2 HintSize, float HintScale, float FrameScale) Layout => (new(305, 98), 2 / 3f, 2 / 3f);

    protected override SceneObject? SelectedUnit => movMan?.selectedBusGO;

    protected override SceneObject? Button
    {
        get => busBTNgo;
        set => busBTNgo = value;
    }

    protected override SceneObject? OpeningMessage => elsoCanvas;

    protected override SceneObject? ClosingMessage => zaroCanvas;

    protected override SceneObject? FrameTemplate => uiCanvasVill;

    protected override SceneObject? HintTemplate => uiTextVill;

    protected override (SceneObject? Frame, SceneObject? Hint) Marks
    {
        get => (busVillGO, TextMark);
        set => (busVillGO, TextMark) = value;
    }

    protected override bool IsArmed => busSCR is { busStart: true };

    protected override bool IsOrdered => busSCR is { HasBoarders: true };

    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        HideButton(Scene.Find<ContextButtons>()?.busButton);
    }

    protected override void TakeUnit(SceneObject unit) => busSCR = unit.Get<BusUniqueScript>();
}

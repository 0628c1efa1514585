namespace Veltmark.Game.Tutorial.Maps;

/// <summary>A box on a tutorial map that turns a place into a text: reaching it shows the text of its task.</summary>
public sealed class TutorialPickUpBoxSCR : Component
{
    private const float RemovalAfter = 0.5f;

    [Copied]
    private TutorialMAP1HandlerSCR? tutorialMAP1HandlerSCR;

    [Copied]
    private TutorialMAP5HandlerSCR? tutorialMAP5HandlerSCR;

    /// <summary>The map controller that carries the handler.</summary>
    [Setting]
    public SceneObject? ttrlVezerloGO;

    /// <summary>The tutorial map, 1 to 5.</summary>
    [Setting]
    public int hanyasTTRLpalya = 1;

    /// <summary>The task whose text the box shows.</summary>
    [Setting]
    public int hanyasTTRLfeladat = 1;

    private bool taken;

    public void TaskCompleted()
    {
        World.Log.Info($" sikeresen teljesítve a(z) {hanyasTTRLfeladat}. feladat");
        if (hanyasTTRLpalya == TutorialMAP1HandlerSCR.Map)
        {
            tutorialMAP1HandlerSCR ??= ttrlVezerloGO?.GetInChildren<TutorialMAP1HandlerSCR>();
            if (tutorialMAP1HandlerSCR is { } handler)
            {
                handler.taskPanelSCR.OnlyText(handler.langSCR.GiveNextTastText(hanyasTTRLpalya, hanyasTTRLfeladat));
                if (hanyasTTRLfeladat == 3)
                    handler.SecondTaskCompleted();
            }
        }
        else if (hanyasTTRLpalya == 5)
        {
            tutorialMAP5HandlerSCR ??= ttrlVezerloGO?.GetInChildren<TutorialMAP5HandlerSCR>();
            if (tutorialMAP5HandlerSCR is { taskPanelSCR: { } panel, langSCR: { } texts })
                panel.OnlyText(texts.GiveNextTastText(hanyasTTRLpalya, hanyasTTRLfeladat));
        }

        Object.Destroy(RemovalAfter);
    }

    protected override void OnEnter(Collider other)
    {
        // A second unit in the same half second takes nothing more.
        if (taken || !TagSet.Player.Contains(other.Tag))
            return;

        taken = true;
        TaskCompleted();
    }
}

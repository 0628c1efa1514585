using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The teammate lesson, once: the first commander to drive in is asked to select a teammate, then, with the command
/// view's button back, to give it an order. Until then that button stays hidden. It earns a bonus objective, the
/// second on the machine side and the third on the bio side.
/// </summary>
public sealed class SelectTeachMutScr : TeachingZone
{
    [field: Copied]
    public BoxCollider? boxColl { get; private set; }

    [Setting]
    public SceneObject? message1Canvas;

    [Setting]
    public SceneObject? message2Canvas;

    [Copied]
    private MoveManager? movMan;

    /// <summary>The teammate selected in phase 1.</summary>
    [Copied]
    private Root3? friendRoot;

    /// <summary>Phases 1 to 3: waiting for a selection, showing the order message, waiting for the order.</summary>
    [Copied]
    private bool egyesSzakasz;

    [Copied]
    private bool kettesSzakasz;

    [Copied]
    private bool harmasSzakasz;

    /// <summary>The button that switches to the command view.</summary>
    [Copied]
    private SceneObject? RTScamGomb;

    [field: Copied]
    public GamificationManagerMUT? gamiManMut { get; private set; }

    [Copied]
    private GamificationManager? gamiMan;

    [Copied]
    private bool entered;

    /// <summary>
    /// A teammate selected before a commander drives in counts: in the arena the teammate stands beside the commander,
    /// whom the mission has just asked to lead it, so the player may have selected, sent and dropped it already.
    /// </summary>
    [Copied]
    private bool heedsEarlierSelection;

    protected override IEnumerable<SceneObject?> Messages => [message1Canvas, message2Canvas];

    protected override void OnCreate()
    {
        boxColl = Get<BoxCollider>();
        movMan = Scene.Find<MoveManager>();
        gamiManMut = Scene.Find<GamificationManagerMUT>();
        gamiMan = Scene.Find<GamificationManager>();
        RTScamGomb = LessonControls.CommandViewButton(Scene);
        Hide(RTScamGomb);
    }

    /// <summary>From now on the lesson is learned by a selection made anywhere, not only once a commander drives in.</summary>
    public void HeedEarlierSelection() => heedsEarlierSelection = true;

    protected override void OnEnter(Collider other)
    {
        if (!IsCommander(other) || entered)
            return;

        Show(message1Canvas);
        (entered, egyesSzakasz) = (true, true);
        boxColl?.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (heedsEarlierSelection && !entered && movMan?.selectedFriends[0].Exists() == true)
        {
            (entered, egyesSzakasz) = (true, true);
            boxColl?.Enabled = false;
        }
        if (!egyesSzakasz && !kettesSzakasz && !harmasSzakasz)
            Hide(RTScamGomb);
        if (egyesSzakasz && movMan?.selectedFriends[0].IfAlive() is { } first)
        {
            (egyesSzakasz, kettesSzakasz, friendRoot) = (false, true, first.Get<Root3>());
        }
        if (kettesSzakasz)
        {
            Hide(message1Canvas);
            message1Canvas.IfAlive()?.Destroy();
            Show(message2Canvas);
            (kettesSzakasz, harmasSzakasz) = (false, true);
            Show(RTScamGomb);
        }
        if (harmasSzakasz && friendRoot is { } friend && friend.currentState != Root3.STATE.Idle)
        {
            Hide(message2Canvas);
            harmasSzakasz = false;
            DelMessage();
        }
    }

    public void DelMessage()
    {
        if (gamiManMut is not null)
            CreditBonus(gamiManMut, 3);
        else
            CreditBonus(gamiMan, 2);
        Object.Destroy();
    }
}

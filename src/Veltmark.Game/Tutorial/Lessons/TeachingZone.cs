using Veltmark.Game.Economy;
using Veltmark.Game.Presentation.Utilities;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// A zone of the first missions that teaches one skill: it shows its message when a commander drives in, watches for
/// the skill, and removes its own object when it is learned, which is how the mission knows. Its messages go with it.
/// </summary>
public abstract class TeachingZone : Component
{
    /// <summary>The messages that belong to the zone and leave the screen with it.</summary>
    protected abstract IEnumerable<SceneObject?> Messages { get; }

    protected static bool IsCommander(Collider other) => TagSet.Commanders.Contains(other.Tag);

    protected static void Show(SceneObject? message) => message.IfAlive()?.Active = true;

    protected static void Hide(SceneObject? message) => message.IfAlive()?.Active = false;

    /// <summary>Meets a bonus objective, counted from 1, and says so on the event feed at the zone.</summary>
    protected void CreditBonus(BattleAccount? account, int number)
    {
        account?.bonusObj[number - 1] = true;
        Scene.Events.Raise(new MissionNotice($"Bonus objective #{number} completed", Object.Position));
    }

    protected override void OnRemoved(Cause cause)
    {
        foreach (var message in Messages)
            Hide(message);
    }
}

/// <summary>The driving lesson: it is learned when a commander drives out of it.</summary>
public sealed class MoveTeachScrMut : TeachingZone
{
    [field: Copied]
    public BoxCollider? boxColl { get; private set; }

    protected override IEnumerable<SceneObject?> Messages => [];

    protected override void OnCreate() => boxColl = Get<BoxCollider>();

    protected override void OnExit(Collider other)
    {
        if (IsCommander(other))
            Object.Destroy();
    }
}

/// <summary>
/// The way-finding lesson: its message shows while a commander is inside, and leaving earns the first bonus
/// objective. It may switch on a hider that takes something off the map as the commander arrives.
/// </summary>
public sealed class FindPathTeachScr : TeachingZone
{
    [field: Copied]
    public BoxCollider? boxColl { get; private set; }

    [Setting]
    public SceneObject? messageCanvas;

    [Setting]
    public InactiveThis? inaktivalandoObjScriptje;

    [field: Copied]
    public GamificationManagerMUT? gamiManMut { get; private set; }

    [Copied]
    private GamificationManager? gamiMan;

    protected override IEnumerable<SceneObject?> Messages => [messageCanvas];

    protected override void OnCreate()
    {
        boxColl = Get<BoxCollider>();
        gamiManMut = Scene.Find<GamificationManagerMUT>();
        gamiMan = Scene.Find<GamificationManager>();
    }

    protected override void OnEnter(Collider other)
    {
        if (!IsCommander(other))
            return;

        Show(messageCanvas);
        inaktivalandoObjScriptje?.Enabled = true;
    }

    protected override void OnExit(Collider other)
    {
        if (IsCommander(other))
            DelMessage();
    }

    public void DelMessage()
    {
        CreditBonus((BattleAccount?)gamiManMut ?? gamiMan, 1);
        Object.Destroy();
    }

    public void InactiveMessage() => Hide(messageCanvas);
}

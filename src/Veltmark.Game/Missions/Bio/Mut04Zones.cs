using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// The truck lesson, in three stages: select the truck, press its button, pick the trailer. Each stage's hint
/// gives way to the next, and the lesson ends, taking its last hint with it, once the truck drives off for a trailer.
/// The button stage's hint is its looks', beside it. A battle saved after the lesson ended comes back without it.
/// </summary>
public sealed class Mut04zonaVez : Component, IHintedZone
{
    [field: Copied]
    public EnemyCommanderVezM04? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>The first hint: select the truck.</summary>
    [Setting]
    public SceneObject? elsoCanvas;

    /// <summary>The closing hint: pick the trailer.</summary>
    [Setting]
    public SceneObject? zaroCanvas;

    [Copied]
    private TruckScript? truckSCR;

    /// <summary>"Second stage" and "third stage".</summary>
    [field: Copied]
    public bool masodikSzakasz { get; private set; }

    [field: Copied]
    public bool harmadikSzakasz { get; private set; }

    protected override void OnStart() =>
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM04>();

    protected override void OnFrame()
    {
        if (harmadikSzakasz)
            Close();
        else if (masodikSzakasz)
            AwaitButton();
        else
            AwaitSelection();
    }

    private void AwaitSelection()
    {
        if (enemyCommanderPalyaSpecScript?.movMan?.selectedTruckGO.IfAlive()?.Get<TruckScript>() is not { } truck)
            return;

        truckSCR = truck;
        elsoCanvas?.Destroy();
        Scene.Events.Raise(Object, new LessonHintShown(this, Shown: true));
        Scene.Events.Raise(new JobButtonShown(JobButtons.Truck, Shown: true));
        masodikSzakasz = true;
    }

    private void AwaitButton()
    {
        if (truckSCR is not { truckStart: true })
            return;

        Scene.Events.Raise(Object, new LessonHintShown(this, Shown: false));
        (masodikSzakasz, harmadikSzakasz) = (false, true);
    }

    /// <summary>Every hint of the lesson had gone by its end.</summary>
    public void HintsAsEnded()
    {
        elsoCanvas?.Destroy();
        zaroCanvas?.Destroy();
    }

    /// <summary>The closing hint asks for the trailer, so it goes with the lesson once the truck is on its way.</summary>
    private void Close()
    {
        zaroCanvas?.Active = true;
        if (truckSCR is not { truckMove: true })
            return;

        zaroCanvas?.Destroy();
        Object.Destroy();
    }
}

/// <summary>A patrol's turning point: any enemy that reaches it is sent on to the next.</summary>
public abstract class PatrolTurn((float X, float Z) next, string? kind = null) : MissionZone
{
    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void Fire(SceneObject entrant)
    {
        if (kind is null || entrant.Get<Root3>()?.milyenJarmu == kind)
            Send(entrant, next);
    }
}

/// <summary>The eastern patrol's turn at the crossroads: out to the river mouth.</summary>
public sealed class Mut04zonaVez2() : PatrolTurn((216.2f, 58.3f));

/// <summary>The river mouth: north-west to the mill.</summary>
public sealed class Mut04zonaVez3() : PatrolTurn((156.2862f, 140.3546f));

/// <summary>The northern ford: back south to the crossroads.</summary>
public sealed class Mut04zonaVez4() : PatrolTurn((91.9f, 94));

/// <summary>The mill: only the heavy walker goes on to the northern ford.</summary>
public sealed class Mut04zonaVez5() : PatrolTurn((100, 168.5f), EnemyKinds.MK4);

/// <summary>The southern quarry: its guards come for the first commander and the one that drove in.</summary>
public sealed class Mut04zonaVez6 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (106.4f, -32.5f), radius: 7, most: 3).Attack(FirstCommander, entrant);
}

/// <summary>The western farm: back east to the bridge.</summary>
public sealed class Mut04zonaVez7() : PatrolTurn((72, 68.9f));

/// <summary>The bridge: only the light walker goes back to the farm.</summary>
public sealed class Mut04zonaVez8() : PatrolTurn((19.67454f, 46.67447f), EnemyKinds.MK1);

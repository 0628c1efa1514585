using System.Runtime.CompilerServices;
using Veltmark.Game.Flow;

namespace Veltmark.Dev.Checking;

/// <summary>Goes from scene to scene as a player does, between the menu, the battles and the screens between them.</summary>
public static class SceneChanges
{
    /// <summary>The scenes visited in turn: the menu, each side's battles, a skirmish and the screens between.</summary>
    public static readonly string[] Round =
    [
        SceneAddresses.Start,
        "Robot03",
        SceneAddresses.Start,
        "Mutant04",
        SceneAddresses.CampaignMap,
        SceneAddresses.Skirmish,
        SceneAddresses.BioProvingGround,
        SceneAddresses.Results,
        SceneAddresses.FirstTutorial,
        SceneAddresses.Records,
    ];

    /// <summary>What so many changes left behind.</summary>
    /// <param name="SettledBytes">The managed memory held after the first round of changes, which builds what is kept.</param>
    /// <param name="LastBytes">The same after the last change.</param>
    /// <param name="ScenesHeld">How many of the scenes that were left are still held by something.</param>
    public readonly record struct Outcome(long SettledBytes, long LastBytes, int ScenesHeld);

    public static Outcome Make(int changes)
    {
        using var game = new Sandbox();
        var (settled, left) = (0L, new List<WeakReference<Scene>>());
        for (var change = 1; change <= changes; change++)
        {
            left.Add(Change(game, Round[change % Round.Length]));
            game.Run(2);
            if (change == Round.Length)
                settled = Held();
        }

        var last = Held();
        return new(settled, last, left.Count(scene => scene.TryGetTarget(out _)));
    }

    /// <summary>Enters the next scene, and gives the one that was left; apart, so that no local keeps it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> Change(Sandbox game, string address)
    {
        var left = new WeakReference<Scene>(game.Scene);
        game.World.Enter(address);
        return left;
    }

    private static long Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

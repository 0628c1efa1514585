using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>What is left to download before a scene can be loaded.</summary>
public static class SceneContent
{
    /// <summary>
    /// The bytes still missing for a scene, answered in a later step from what is on this machine. A scene that no pack
    /// holds ships with the game and needs nothing; an address that is neither fails.
    /// </summary>
    public static Operation<long> DownloadSize(Component asker, string address)
    {
        var world = asker.World;
        if (ContentGroups.Holding(address) is { } group)
            return world.Packs.RemainingSize(group.Label);

        var query = new Operation<long>();
        asker.Run(Answer());
        return query;

        IEnumerable<Wait> Answer()
        {
            yield return Wait.Frame;
            if (world.Catalog.HasScene(address))
                query.Finish(0);
            else
                query.Fail($"no content holds the scene \"{address}\"");
        }
    }

    /// <summary>Notes why a scene that the check refused cannot start, and tells whether it is only not downloaded.</summary>
    public static bool NoteRefusal(Log log, string address, Operation<long> size)
    {
        const float Megabyte = 1024 * 1024;
        if (!size.Succeeded)
        {
            log.Warning("[LevelLoader] Failed to check download size for scene: " + address);
            return false;
        }

        log.Warning(
            string.Format(
                CultureInfo.InvariantCulture,
                "[LevelLoader] Scene '{0}' is not downloaded! Size: {1:F2} MB",
                address,
                size.Result / Megabyte
            )
        );
        return true;
    }
}

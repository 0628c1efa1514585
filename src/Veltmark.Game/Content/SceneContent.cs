namespace Veltmark.Game.Content;

/// <summary>What is left to download before a scene can be loaded.</summary>
public static class SceneContent
{
    /// <summary>
    /// The bytes still missing for a scene, answered in a later step. Every scene of the game ships with it, so a known
    /// address needs nothing; an unknown one fails, as a query for an address that no pack holds does.
    /// </summary>
    public static Operation<long> DownloadSize(Component asker, string address)
    {
        var query = new Operation<long>();
        asker.Run(Answer());
        return query;

        IEnumerable<Wait> Answer()
        {
            yield return Wait.Frame;
            if (asker.World.Catalog.HasScene(address))
                query.Finish(0);
            else
                query.Fail($"no content holds the scene \"{address}\"");
        }
    }
}

namespace Veltmark.Desktop.Rendering;

/// <summary>Fetches art for drawing. What is still being generated is left out of the picture; what is missing is logged once.</summary>
public sealed class ArtSupply(Catalog catalog, Log log)
{
    private readonly Dictionary<(Type, string), object?> known = [];

    /// <summary>Whether a fetch waits for the art instead, as for a screenshot.</summary>
    public bool Waits { get; set; }

    /// <summary>
    /// Whether only art already fetched may be given, as to a thread beside the game's: a first fetch may log, and those
    /// who listen to the game's log expect the game's thread. Any other fetch throws <see cref="NotOnHandException"/>.
    /// </summary>
    internal bool IsOnHandOnly { get; set; }

    /// <summary>How many fetches have found their art still being generated; a picture that raised it misses some.</summary>
    public int Lacked { get; private set; }

    /// <summary>The art if it is ready. Mere descriptions are quick to make, and are fetched <paramref name="atOnce"/>.</summary>
    public T? Get<T>(Asset<T> asset, bool atOnce = false)
        where T : class
    {
        if (asset.Address is not { } address)
            return asset.Value;
        if (known.TryGetValue((typeof(T), address), out var art))
            return (T?)art;
        if (IsOnHandOnly)
            throw new NotOnHandException();

        try
        {
            art = Waits || atOnce ? catalog.Get(asset) : catalog.GetIfReady(asset);
            if (art is null)
            {
                Lacked++;
                return null;
            }
        }
        catch (UnknownAddressException exception)
        {
            log.Warning(exception.Message);
        }
        catch (Exception exception)
        {
            log.Failure($"Art \"{address}\"", exception);
        }

        return (T?)(known[(typeof(T), address)] = art);
    }

    /// <summary>Holds on to nothing any more, so that the catalog can release it.</summary>
    public void Forget() => known.Clear();
}

/// <summary>Art, or its picture on the graphics card, was wanted that only the game's thread may fetch or make.</summary>
internal sealed class NotOnHandException() : Exception("art that only the game's thread may fetch");

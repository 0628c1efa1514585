namespace Veltmark.Game.Economy;

/// <summary>A trailer: on bio maps, the fuel that vehicles need for full speed.</summary>
public sealed class TrailScript : Component
{
    /// <summary>A truck has coupled it.</summary>
    [field: Copied]
    public bool csatlakoztatvaVanE { get; private set; }

    /// <summary>A truck couples it, or lets it go.</summary>
    public void SetCoupled(bool coupled) => csatlakoztatvaVanE = coupled;

    /// <summary>The trailer's own box, kept while a truck has it shortened.</summary>
    private (Vector3 Size, Vector3 Centre)? ownShape;

    /// <summary>Coupled, the trailer's box is cut back at the front, clear of the truck's cab.</summary>
    public void Shorten(Vector3 size, Vector3 centre)
    {
        if (Get<BoxCollider>() is not { } box)
            return;

        ownShape ??= (box.Size, box.Centre);
        (box.Size, box.Centre) = (size, centre);
    }

    /// <summary>Let go, the trailer takes its own box back, so that a click on it finds it again for the next tow.</summary>
    public void TakeOwnShape()
    {
        if (Get<BoxCollider>() is { } box && ownShape is { } shape)
            (box.Size, box.Centre) = shape;
    }
}

/// <summary>A solar unit: on machine maps, the fuel that vehicles need for full speed.</summary>
public sealed class SolarObject : Component;

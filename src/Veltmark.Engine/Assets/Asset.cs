namespace Veltmark.Engine.Assets;

/// <summary>
/// A mesh, picture, effect or sound: an address in the catalog, or a value made while the game runs.
/// Holding an address costs nothing; the art is generated when something draws or plays it.
/// </summary>
public readonly record struct Asset<T>(string? Address, T? Value)
    where T : class
{
    public bool IsSet => Address is not null || Value is not null;

    public static implicit operator Asset<T>(string? address) => new(address, null);

    public static implicit operator Asset<T>(T? value) => new(null, value);

    public override string ToString() => Address ?? Value?.ToString() ?? "none";
}

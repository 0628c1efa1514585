using System.Security.Cryptography;
using Veltmark.Game.Units;

namespace Veltmark.Dev;

/// <summary>A fingerprint of a battle: equal for equal seeds and input, with or without a window.</summary>
public static class Digest
{
    public static string Of(World world)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(world.Random.State);
        foreach (var collider in world.Scene.FindAll<Collider>())
        {
            writer.Write(collider.Position.X);
            writer.Write(collider.Position.Y);
            writer.Write(collider.Position.Z);
        }

        foreach (var unit in world.Scene.FindAll<Root3>())
            writer.Write(unit.HP);
        return Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray()), 0, 8);
    }
}

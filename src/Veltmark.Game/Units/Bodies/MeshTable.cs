namespace Veltmark.Game.Units.Bodies;

/// <summary>The meshes of one type. The wheels run from the front, left before right.</summary>
public sealed record BodyMeshes(Asset<Mesh> Hull, Asset<Mesh> Turret, Asset<Mesh> Gun, Asset<Mesh>[] Wheels)
{
    public static BodyMeshes None { get; } = new(default, default, default, []);
}

public sealed class meshDataCollectorSCR : MeshTable;

public sealed class meshMUTDataCollectorSCR : MeshTable;

/// <summary>The meshes of every type that a side's commanders can be. It goes when both have been built.</summary>
public abstract class MeshTable : Component
{
    [Setting]
    public Dictionary<string, BodyMeshes> meshes = [];

    /// <summary>The first commander has been built.</summary>
    [Copied]
    private bool kir1Vegzett;

    /// <summary>The second commander has been built.</summary>
    [Copied]
    private bool kir2Vegzett;

    /// <summary>Hands a commander the meshes of its kind.</summary>
    public BodyMeshes Serve(SceneObject commander, string kind)
    {
        kir1Vegzett |= commander.Tag == Tags.FirstCommander;
        kir2Vegzett |= commander.Tag == Tags.SecondCommander;
        if (kir1Vegzett && kir2Vegzett)
            Destroy();
        return meshes.GetValueOrDefault(kind, BodyMeshes.None);
    }
}

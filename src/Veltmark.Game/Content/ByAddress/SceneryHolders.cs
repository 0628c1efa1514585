namespace Veltmark.Game.Content;

/// <summary>Lists assets of the built-in group for the scene that carries it; nothing reads the lists while the game runs.</summary>
public sealed class MeshAndMaterialHolder : Component
{
    [field: Copied]
    public string groupName { get; private set; } = ContentCleaner.BuiltInContent;

    [Copied]
    private List<string> meshReferences = [];

    [Copied]
    private List<string> materialReferences = [];

    [Copied]
    private List<string> spriteReferences = [];

    protected override void OnCreate() => Destroy();
}

/// <summary>Holds assets directly, so that they are kept with the scene; it removes itself once created.</summary>
public sealed class MeshAndMaterialReferenceKeeper : Component
{
    [Copied]
    private List<Asset<Mesh>> meshes = [];

    [field: Copied]
    public List<Asset<Material>> materials { get; private set; } = [];

    [Copied]
    private List<Asset<Texture>> sprites = [];

    protected override void OnCreate() => Destroy();
}

/// <summary>Marks a map's decoration parent; it does nothing.</summary>
public sealed class PalyaDiszHandlerSCR : Component;

/// <summary>Fifteen sprite-sheet names that nothing reads; naming a map clears them.</summary>
public sealed class SpriteAtlasHandlerSCR : Component
{
    [Copied]
    private string[] sprAtlasNames = new string[15];

    public void AddHandler(string MAPname) => Array.Fill(sprAtlasNames, "");
}

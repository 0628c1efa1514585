using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Graphics;
using Veltmark.Game.Graphics.Terrain;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// "Terrain texture setter": gives the map's terrain one of its ten looks, one of the first nine at random unless the
/// map names one, and hands it to the battle command and both commanders. It switches itself off soon after.
/// </summary>
public sealed class TerrTextureSetSCR : Component
{
    public const string LooksFolder = "terrain/";
    private const float StayOn = 1.5f;

    public Asset<GroundLayer[]> snowMat = LooksFolder + "snowMat";
    public Asset<GroundLayer[]> lavaMat = LooksFolder + "lavaMat";
    public Asset<GroundLayer[]> stoneMat = LooksFolder + "stoneMat";
    public Asset<GroundLayer[]> sand1Mat = LooksFolder + "sand1Mat";
    public Asset<GroundLayer[]> sand2Mat = LooksFolder + "sand2Mat";
    public Asset<GroundLayer[]> sand3Mat = LooksFolder + "sand3Mat";
    public Asset<GroundLayer[]> sand4Mat = LooksFolder + "sand4Mat";
    public Asset<GroundLayer[]> grass1Mat = LooksFolder + "grass1Mat";
    public Asset<GroundLayer[]> grass2Mat = LooksFolder + "grass2Mat";
    public Asset<GroundLayer[]> grass3Mat = LooksFolder + "grass3Mat";

    /// <summary>"Which one it should be": 0 draws one of the first nine, 1 to 10 name a look, others change nothing.</summary>
    public int hanyasLegyen;

    /// <summary>The battle command, which keeps the look for what it paints on the ground.</summary>
    public MoveManager? movMan;

    /// <summary>The terrain on the same object.</summary>
    public Ground? terr;

    /// <summary>The two commanders, whose drives are told the look.</summary>
    public SceneObject? kir1;
    public SceneObject? kir2;

    private Asset<GroundLayer[]>[] Looks =>
        [snowMat, lavaMat, stoneMat, sand1Mat, sand2Mat, sand3Mat, sand4Mat, grass1Mat, grass2Mat, grass3Mat];

    protected override void OnCreate()
    {
        terr ??= Get<Ground>();
        movMan ??= Scene.Find<MoveManager>();
    }

    protected override void OnStart()
    {
        if (hanyasLegyen == 0)
            hanyasLegyen = World.Random.Roll(1, 9);
        if (hanyasLegyen is < 1 or > 10)
            return;

        var look = Looks[hanyasLegyen - 1];
        terr?.Layers = World.Catalog.Get(look);
        movMan?.terrainMaterial = look;
        foreach (var commander in new[] { kir1, kir2 })
            commander?.Get<kirMovement2>()?.terrainMaterial = look;
    }

    protected override void OnFrame()
    {
        if (!IsPending(DisableThisSCR))
            After(StayOn, DisableThisSCR);
    }

    public void DisableThisSCR() => Enabled = false;
}

namespace Veltmark.Game.Environment.Fog;

/// <summary>
/// Fades the fog of war on the ground from one snapshot of the uncovered area to the next, so that what the units
/// uncover appears gradually instead of all at once.
/// </summary>
public sealed class FogProjector : Component
{
    private const float StartDelay = 1.1f;
    private const int WriteEvery = 3;

    /// <summary>The fog's colour, which the projector is given when it is created; its alpha is how much it hides.</summary>
    [Copied]
    private Color projectorMaterial = Color.Hex(0x0C1118, 0.72f);

    /// <summary>Fade progress a second: one fade lasts about 1 / this. At 0 or below the fog never changes.</summary>
    [Setting]
    public float blendSpeed = 1;

    /// <summary>How much larger the two snapshots are than the live picture.</summary>
    [Setting]
    public int textureScale = 2;

    /// <summary>The live picture of the uncovered area, which the fog camera draws into.</summary>
    [Setting]
    public FogMap fogTexture = null!;

    /// <summary>The live picture before anything is uncovered ("alap": base).</summary>
    [Setting]
    public FogMap fogTextureAlap = null!;

    /// <summary>The same base at the snapshots' size ("nagyobb": larger).</summary>
    [Setting]
    public FogMap fogTextureAlapNagyobb = null!;

    [field: Copied]
    public FogMap? prevTexture { get; private set; }

    [field: Copied]
    public FogMap? currTexture { get; private set; }

    /// <summary>What shows the fog on the ground.</summary>
    [Setting]
    public FogOfWar projector = null!;

    /// <summary>From 0, the previous snapshot, to 1, the current one.</summary>
    [field: Copied]
    public float blendAmount { get; private set; }

    private Routine? fade;

    public FogMap GenerateTexture() => new(fogTexture.Width * textureScale, fogTexture.Height * textureScale);

    /// <summary>Takes a new snapshot and fades to it.</summary>
    public void StartNewBlend()
    {
        fade?.Stop();
        blendAmount = 0;
        prevTexture!.CopyExactly(currTexture!);
        currTexture!.CopyFrom(fogTexture);
        fade = Run(BlendFog());
    }

    /// <summary>Covers the whole map again.</summary>
    public void FogOfWarRESET()
    {
        fade?.Stop();
        Refill();
        fade = Run(BlendFog());
    }

    /// <summary>Takes a picture back to nothing uncovered.</summary>
    public static void ClearOutRenderTexture(FogMap renderTexture) => renderTexture.Clear();

    protected override void OnCreate()
    {
        if (blendSpeed <= 0)
            World.Log.Warning($"{Object.Path}: a fog that blends at {blendSpeed} a second never lifts");
        projector.Enabled = true;
        projector.Color = projectorMaterial;
        (prevTexture, currTexture) = (GenerateTexture(), GenerateTexture());
        (projector.Previous, projector.Current) = (prevTexture, currTexture);
    }

    protected override void OnStart() => Run(LateStart(StartDelay));

    private IEnumerable<Wait> LateStart(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Refill();
        StartNewBlend();
    }

    /// <summary>Whatever was drawn so far is discarded: the live picture and both snapshots hold the base again.</summary>
    private void Refill()
    {
        foreach (var texture in (FogMap[])[fogTexture, prevTexture!, currTexture!])
            ClearOutRenderTexture(texture);
        fogTexture.CopyExactly(fogTextureAlap);
        currTexture!.CopyExactly(fogTextureAlapNagyobb);
        prevTexture!.CopyExactly(fogTextureAlapNagyobb);
    }

    /// <summary>The fade advances every frame; the shader hears of it on the first and then every third.</summary>
    private IEnumerable<Wait> BlendFog()
    {
        for (var frame = 0; ; frame++)
        {
            if (blendAmount >= 1)
            {
                StartNewBlend();
                yield break;
            }

            blendAmount += Time.Delta * blendSpeed;
            if (frame % WriteEvery == 0)
                projector.Blend = blendAmount;
            yield return Wait.Frame;
        }
    }
}

/// <summary>A marker that scenes may carry; it does nothing.</summary>
public sealed class FogSwitchScript : Component;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The four boxes of the split front: each box zone reports its box once, the commander counts it and says so on the
/// feed, and the fourth wins. A restored battle counts again the boxes whose zones are gone, and wins with all four.
/// </summary>
public sealed class EnemyCommanderVezM18 : MissionCommander
{
    public const int Boxes = 4;
    private const float LoadCheckAt = 0.9f;

    /// <summary>Boxes picked up so far.</summary>
    [field: Copied]
    public int felvettBoxNum { get; private set; }

    [field: Copied]
    public bool egyesDobozFelveve { get; private set; }

    [Copied]
    private bool kettesDobozFelveve;

    [field: Copied]
    public bool harmasDobozFelveve { get; private set; }

    [field: Copied]
    public bool negyesDobozFelveve { get; private set; }

    /// <summary>The zone of a box, numbered from 1, on the map or back as its restored copy.</summary>
    public SceneObject? BoxZone(int box) =>
        Scene.Find($"{ScenePaths.MapControllers}/{ZoneName(box)}")
        ?? Scene.Find($"/{ZoneName(box)}{PartNames.CloneSuffix}");

    public static string ZoneName(int box) => $"Zona{box}";

    protected override void Begin()
    {
        After(LoadCheckAt, DobozCHKLoadhoz);
    }

    /// <summary>
    /// "Box check for the load": marks, quietly, every box whose zone has gone. A battle saved in the half second the
    /// fourth box takes to go comes back with all four gone, and is won as the fourth would have won it.
    /// </summary>
    public void DobozCHKLoadhoz()
    {
        for (var box = 1; box <= Boxes; box++)
        {
            if (BoxZone(box) is null && !Taken(box))
                Mark(box);
        }

        if (felvettBoxNum >= Boxes)
            Win();
    }

    /// <summary>"Picked up a box": counts a box not yet taken and says so where it happened; the fourth wins.</summary>
    public void EgyDoboztFelvett(int hanyasDoboz, Vector3 ittTortent)
    {
        if (hanyasDoboz is >= 1 and <= Boxes && !Taken(hanyasDoboz))
        {
            Mark(hanyasDoboz);
            Announce($"Picked up the {felvettBoxNum}. box of 4", ittTortent);
        }

        if (
            felvettBoxNum > Boxes - 1
            && egyesDobozFelveve
            && kettesDobozFelveve
            && harmasDobozFelveve
            && negyesDobozFelveve
        )
            Win();
    }

    public bool Taken(int box) =>
        box switch
        {
            1 => egyesDobozFelveve,
            2 => kettesDobozFelveve,
            3 => harmasDobozFelveve,
            _ => negyesDobozFelveve,
        };

    private void Mark(int box)
    {
        switch (box)
        {
            case 1:
                egyesDobozFelveve = true;
                break;
            case 2:
                kettesDobozFelveve = true;
                break;
            case 3:
                harmasDobozFelveve = true;
                break;
            default:
                negyesDobozFelveve = true;
                break;
        }

        felvettBoxNum++;
    }
}

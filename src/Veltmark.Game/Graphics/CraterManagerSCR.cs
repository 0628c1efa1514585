namespace Veltmark.Game.Graphics;

/// <summary>Leaves craters on the ground: the newest twenty stay, and each further one takes the place of the oldest.</summary>
public sealed class CraterManagerSCR : Component
{
    /// <summary>Just above the ground, so that it is never hidden in it.</summary>
    private const float Height = 0.015f;
    private const float BarrelScale = 0.2f;
    private const float SamePoint = 1e-10f;

    /// <summary>The crater decals to choose from.</summary>
    [field: Copied]
    public List<SceneObject> craterTemplates { get; private set; } = [];

    /// <summary>How many craters stay on the map.</summary>
    [Copied]
    private int maxCraters = 20;

    /// <summary>The ring of craters on the map, one slot each.</summary>
    [field: Copied]
    public SceneObject?[] craterObjects { get; private set; } = [];

    /// <summary>The slot for the next crater.</summary>
    [Copied]
    private int currentIndex;

    /// <summary>The last three points that got a crater, newest first.</summary>
    [Copied]
    private Vector3[] lastPositions = [];

    protected override void OnCreate() =>
        (craterObjects, lastPositions) = (new SceneObject?[maxCraters], new Vector3[3]);

    /// <summary>Adds a crater, of a barrel or of anything else. Units killed at one point leave one crater.</summary>
    public void CreateCrater(Vector3 position, bool hordoE)
    {
        if (lastPositions.Any(last => Vector3.DistanceSquared(last, position) < SamePoint))
            return;

        AddNewCrater(position, hordoE);
        lastPositions = [position, lastPositions[0], lastPositions[1]];
    }

    private void AddNewCrater(Vector3 position, bool hordoE)
    {
        if (craterTemplates.Count == 0 || craterObjects.Length == 0)
            return;

        FadeAndRemoveCrater(currentIndex);
        var template = craterTemplates[World.Looks.Index(craterTemplates.Count)];
        var crater = template.Copy(
            new(position.X, Height, position.Z),
            Quaternion.FromHeading(World.Looks.Roll(0, 359))
        );
        crater.Active = true;
        if (hordoE)
        {
            // A ground mark keeps its size whatever its object's scale, so a barrel's is drawn smaller by its radius.
            crater.LocalScale = new(BarrelScale);
            crater.Get<GroundMark>()?.Radius *= BarrelScale;
        }
        craterObjects[currentIndex] = crater;
        currentIndex = (currentIndex + 1) % craterObjects.Length;
    }

    /// <summary>Takes the crater of a slot off the map at once.</summary>
    private void FadeAndRemoveCrater(int craterIndex)
    {
        craterObjects[craterIndex]?.Destroy();
        craterObjects[craterIndex] = null;
    }
}

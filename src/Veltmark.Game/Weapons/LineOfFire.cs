namespace Veltmark.Game.Weapons;

/// <summary>What a turret makes of the first thing that a sweep along its barrel meets.</summary>
internal static class LineOfFire
{
    /// <summary>Clear when it is one of those a shot may meet, covered when it is smoke, and blocked otherwise.</summary>
    public static (bool Clear, bool Smoke) Judge(SceneObject first, TagSet clear) =>
        first.Is(clear) ? (true, false)
        : first.Tag == Tags.Smoke ? (false, true)
        : (false, false);
}

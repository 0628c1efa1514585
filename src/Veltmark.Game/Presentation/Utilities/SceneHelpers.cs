using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Presentation.Utilities;

/// <summary>A button that destroys a panel and itself.</summary>
public sealed class byeText : Component
{
    [Setting]
    public SceneObject? myBase;

    public void DestroyMe()
    {
        myBase?.Destroy();
        Object.Destroy();
    }
}

/// <summary>Removes a blinking arrow.</summary>
public sealed class DelArrowSCR : Component
{
    public void DeleteDownArrow(SceneObject? thisGO)
    {
        if (!thisGO.Exists())
            return;

        thisGO.Get<VillogasEffektScr>()?.StopThis();
        thisGO.Destroy();
    }
}

/// <summary>Keeps its object hidden; a skirmish map's start removes it from the objects that it should show.</summary>
public sealed class InactiveThis : Component
{
    protected override void OnFrame() => Object.Active = false;
}

/// <summary>Closes a panel that paused the game, and lets the game run.</summary>
public sealed class ClickToSetActive : Component
{
    [Setting]
    public SceneObject? FoCanvas;

    public void ClickToSetActiveFunct()
    {
        Time.Scale = 1;
        FoCanvas?.Active = false;
    }
}

/// <summary>Looks at one thing from where another stands.</summary>
public sealed class RenderCamera : Component
{
    [field: Copied]
    public SceneObject? Lookat { get; private set; }

    [field: Copied]
    public SceneObject? PositionTransform { get; private set; }

    protected override void OnFrame()
    {
        if (Lookat.Exists())
            Object.LookAt(Lookat.Position);
        if (PositionTransform.Exists())
            Position = PositionTransform.Position;
    }
}

/// <summary>Faces the same way as the main camera, and stands some way from its owner if it has one.</summary>
public sealed class LookAtCamera3 : Component
{
    [Setting]
    public SceneObject? owner;

    [Setting]
    public float distY;

    [Setting]
    public float distZ;

    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera)
            Object.Rotation = camera.Object.Rotation;
        if (owner.Exists())
            Position = owner.Position + new Vector3(0, distY, distZ);
    }
}

/// <summary>Kept for the scenes that name them; they do nothing.</summary>
public sealed class DroneCamMozgatoSCR : Component;

public sealed class IgazitoSCR_countersGyujto : Component;

public sealed class Kir1uniqueSCR : Component;

public sealed class Kir2uniqueSCR : Component;

public sealed class LathatoEscript : Component;

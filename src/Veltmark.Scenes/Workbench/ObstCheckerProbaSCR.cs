/*
 * Probes ahead each frame with a sphere cast, and remembers in frontHit that a fighter stood there
 * until a probe meets nothing. While it is set, the agent is stopped and both sides are checked
 * through Side, which calls Detour for a side where its probe meets nothing. Detour sends the
 * agent to that side's point; on arrival OnFrame sends it on to eredetiTarget. ClearAhead resets
 * the flags, the offsets and the points for the next obstacle.
 */
using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>A trial of steering round what stands ahead: probes to the front and to both sides pick a detour.</summary>
public sealed class ObstCheckerProbaSCR : Component
{
    private const float Widening = 0.1f;
    private const float Arrived = 0.11f;

    private static readonly Color Ahead = new(1, 0.92156863f, 0.015686275f);

    public SceneObject? eredetiTarget;
    public Agent nma = null!;
    public SceneObject probePoint = null!;
    public SceneObject leftR = null!;
    public SceneObject rightR = null!;
    public float probeRange = 3;
    public bool frontHit;
    public bool leftHit;
    public bool rightHit;
    public float hanyadikBal = -1;
    public float hanyadikJobb = 1;
    public Vector3 balKerPos;
    public Vector3 jobbKerPos;
    public Vector3 keruloPontB;
    public Vector3 keruloPontJ;
    public SceneObject? ideMegyJelzo;
    public bool ideiglenesUton;
    public bool balraDontott;
    public bool jobbraDontott;

    protected override void OnStart() => nma = Object.Require<Agent>();

    protected override void OnFrame()
    {
        if (Probe(probePoint.Position) is { } hit)
        {
            boxCastDebugScript.DebugLine(Scene, probePoint.Position, hit.Point, Ahead);
            // A hit on anything else leaves frontHit as it was, so only a probe that meets nothing
            // ends the check of the sides.
            if (TagSet.Fighters.Contains(hit.Tag))
                frontHit = true;
        }
        else
            ClearAhead();

        if (frontHit)
        {
            nma.IsStopped = true;
            nma.ResetPath();
            // The left is checked before the right, and each clear side sets the agent's
            // destination, so when both are clear the right one stands.
            CHKbalOldalon(hanyadikBal);
            CHKjobbOldalon(hanyadikJobb);
            // With both sides blocked the next frame looks farther out: -1 and 1 become -1.1 and
            // 1.1, then -1.2 and 1.2.
            if (leftHit && rightHit)
                (hanyadikBal, hanyadikJobb) = (hanyadikBal - Widening, hanyadikJobb + Widening);
        }

        // ClearAhead does not touch ideiglenesUton, so a detour is driven to its end even after
        // the way ahead has cleared.
        if (ideiglenesUton && nma.RemainingDistance <= Arrived && eredetiTarget is not null)
        {
            ideiglenesUton = false;
            nma.Destination = eredetiTarget.Position;
        }
    }

    public void CHKbalOldalon(float hanyszor) =>
        leftHit = Side(
            hanyszor,
            leftR,
            ref balKerPos,
            ref keruloPontB,
            balraDontott,
            Color.Blue,
            KeruljBalrol,
            "Balrol tiszta",
            "CHKbalOldalon lefut"
        );

    public void CHKjobbOldalon(float hanyszor) =>
        rightHit = Side(
            hanyszor,
            rightR,
            ref jobbKerPos,
            ref keruloPontJ,
            jobbraDontott,
            Color.Red,
            KeruljJobbrol,
            "Jobbról tiszta",
            "CHKjobbOldalon lefut"
        );

    public void KeruljBalrol() => Detour(keruloPontB, "Balról kerülnék", left: true);

    public void KeruljJobbrol() => Detour(keruloPontJ, "Jobbról kerülnék", left: false);

    private bool Side(
        float shift,
        SceneObject anchor,
        ref Vector3 local,
        ref Vector3 detour,
        bool decided,
        Color color,
        Action clear,
        string clearLine,
        string doneLine
    )
    {
        // Once a side is decided its point is frozen. Worked out anew, it would move along with
        // the object and never be reached.
        if (!decided)
        {
            local = anchor.LocalPosition + new Vector3(shift, 0, 0);
            detour = Object.ToWorld(local);
        }

        var blocked = false;
        if (Probe(detour) is { } hit)
        {
            boxCastDebugScript.DebugLine(Scene, detour, hit.Point, color);
            // Terrain and obstacles block a side, though in front only fighters start a detour.
            blocked = TagSet.Fighters.Contains(hit.Tag) || hit.Tag is Tags.Terrain or Tags.Obstacle;
        }
        else
        {
            clear();
            World.Log.Info(clearLine);
        }

        World.Log.Info(doneLine);
        return blocked;
    }

    /// <summary>
    /// The radius is half the object's X scale, so the sphere is as wide as that scale. Side probes
    /// also look along the object's own forward direction.
    /// </summary>
    private Hit? Probe(Vector3 from) =>
        World.Physics.SphereCast(new(from, Object.Forward), Object.LocalScale.X * 0.5f, probeRange);

    private void Detour(Vector3 place, string line, bool left)
    {
        ideMegyJelzo?.Position = place;
        World.Log.Info(line);
        ideiglenesUton = true;
        nma.IsStopped = false;
        nma.Destination = place;
        if (left)
            balraDontott = true;
        else
            jobbraDontott = true;
    }

    private void ClearAhead()
    {
        (frontHit, leftHit, rightHit, balraDontott, jobbraDontott) = (false, false, false, false, false);
        (keruloPontB, keruloPontJ, hanyadikBal, hanyadikJobb) = (Vector3.Zero, Vector3.Zero, -1, 1);
        (balKerPos, jobbKerPos) = (leftR.LocalPosition, rightR.LocalPosition);
        World.Log.Info("Egyenesen tiszta");
    }
}

using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// What the battle map marks: the player's own vehicles, and what a lesson points at. Out of sight in the driving
/// view, the lesson's mark stands at the edge of the screen, on the side it lies to; so does, for a moment, whatever
/// hits the commander.
/// </summary>
internal sealed class MapMarks : Component
{
    private const float UnitMark = 28;
    private const float CommanderMark = 36;
    private const float PointerSize = 40;

    // The frame that an arrow at the edge keeps to, clear of the HUD's rows along each side.
    private const float SideMargin = 120;
    private const float TopMargin = 150;
    private const float BottomMargin = 190;

    // How far an arrow moves at a time to find room between the HUD's buttons, and how far round (in degrees from
    // the middle) it may go.
    private const float ClearingStep = 8;
    private const float FarthestTurn = 40;

    /// <summary>The HUD's layer of marks, under its buttons.</summary>
    public Widget layer = null!;

    /// <summary>The battle map's camera, which the marks follow while it is on.</summary>
    public SceneObject mapCamera = null!;

    private const float AttackShown = 2;

    private readonly List<Image> units = [];
    private readonly List<Rect> plates = [];
    private Widget? pointer;
    private Widget? attackPointer;
    private SceneObject? attacker;
    private float attackedUntil;

    protected override void OnCreate() => Scene.Events.On<UnitUnderAttack>(this, Attacked);

    protected override void OnLateFrame()
    {
        var camera = mapCamera.Active ? mapCamera.Get<Camera>() : null;
        var used = camera is null ? 0 : MarkUnits(camera);
        for (var i = used; i < units.Count; i++)
            units[i].Visible = false;
        PointAt(camera ?? Scene.MainCamera);
        PointAtAttacker(Scene.MainCamera);
    }

    private int MarkUnits(Camera camera)
    {
        var used = 0;
        foreach (var tag in (string[])[Tags.Unit, Tags.FirstCommander, Tags.SecondCommander])
        {
            foreach (var unit in Scene.FindAllTagged(tag))
            {
                if (!unit.IsActive || !camera.Sees(unit.Position))
                    continue;

                var mark = used < units.Count ? units[used] : NewUnitMark();
                var commander = tag != Tags.Unit;
                mark.Texture = Theme.Icon(commander ? "commander" : "select");
                mark.Size = new(commander ? CommanderMark : UnitMark);
                Place(mark, Pixel(camera, unit.Position));
                mark.Visible = true;
                used++;
            }
        }

        return used;
    }

    private void PointAt(Camera? camera)
    {
        if (Scene.Find<LessonTarget>() is not { } target || camera is null)
        {
            pointer?.Visible = false;
            return;
        }

        pointer ??= NewPointer("LessonMark", Color.White);
        pointer.Object.Child("Caption")!.Require<Label>().Text = target.caption;
        // In the driving view the sign over the target shows for itself while it is on the screen.
        Point(pointer, camera, target.Position, ringInside: mapCamera.Active);
    }

    /// <summary>The driven commander's attacker is pointed out for a moment.</summary>
    private void Attacked(UnitUnderAttack attack)
    {
        if (
            attack.Attacker.IfAlive() is { } enemy
            && Scene.Find<MoveManager>()?.DrivenCommander() is { } driven
            && attack.Unit.Object.IsWithin(driven)
        )
            (attacker, attackedUntil) = (enemy, Time.Now + AttackShown);
    }

    /// <summary>Rings the attacker on the screen, or points at it from the screen's edge.</summary>
    private void PointAtAttacker(Camera? camera)
    {
        if (attacker.IfAlive() is not { } shown || Time.Now > attackedUntil || camera is null || mapCamera.Active)
        {
            attackPointer?.Visible = false;
            return;
        }

        attackPointer ??= NewPointer("AttackMark", Theme.Danger);
        attackPointer.Object.Child("Caption")!.Require<Label>().Text = "Attacker";
        Point(attackPointer, camera, shown.Position, ringInside: true);
    }

    /// <summary>Rings a point that is on the screen, if asked to, and else points at it from the screen's edge.</summary>
    private void Point(Widget mark, Camera camera, Vector3 target, bool ringInside)
    {
        var canvas = World.Interface.CanvasSize;
        var at = Pixel(camera, target);
        var ahead = camera.WorldToScreen(target).Z > 0;
        var (low, high) = (new Vector2(SideMargin, BottomMargin), canvas - new Vector2(SideMargin, TopMargin));
        var inside = ahead && at.X > low.X && at.Y > low.Y && at.X < high.X && at.Y < high.Y;
        if (inside && !ringInside)
        {
            mark.Visible = false;
            return;
        }

        var arrow = mark.Object.Child("Arrow")!.Require<Image>();
        (arrow.Texture, arrow.Angle) = (Theme.Icon(inside ? "highlight-ring" : "up"), 0);
        if (!inside)
        {
            // The way to it as the camera sees the ground: right is right, ahead is up.
            var eye = camera.Object;
            var way = target - eye.Position;
            var forward = eye.Forward with { Y = 0 };
            var away = new Vector2(Vector3.Dot(way, eye.Right), Vector3.Dot(way, forward));
            if (away.LengthSquared() < 1e-6f)
                away = Vector2.UnitY;
            // As far out from the middle, along that way, as the safe frame allows.
            var middle = (low + high) / 2;
            var room = (high - low) / 2 / Vector2.Max(Vector2.Abs(away), new(1e-6f));
            at = middle + away * MathF.Min(room.X, room.Y);
            // The angle turns the arrow clockwise from up, as the way to it turns from ahead.
            arrow.Angle = MathF.Atan2(away.X, away.Y) * 180 / MathF.PI;
            at = ClearOfPlates(at, low, high, mark.Rect.Size);
        }

        // A ring under a button or panel of the HUD still shows through it, but its caption would run into theirs.
        mark.Object.Child("Caption")!.Active = !inside || !UnderPlates(at, mark.Rect.Size);
        Place(mark, at);
        mark.Visible = true;
    }

    /// <summary>
    /// Moves an arrow at the edge of the frame to where no plate of the HUD covers it: the marks are drawn under the
    /// buttons and panels, and a translucent one would leave the arrow half seen and run its caption into theirs. It
    /// goes round the frame to the clear place that lies most nearly the same way from the middle, and only where the
    /// frame is crowded all that way does it move in towards the middle.
    /// </summary>
    private Vector2 ClearOfPlates(Vector2 at, Vector2 low, Vector2 high, Vector2 size)
    {
        if (!UnderPlates(at, size))
            return at;

        // The clear place on the frame that lies most nearly the same way from the middle.
        var middle = (low + high) / 2;
        var way = Vector2.Normalize(at - middle);
        var (best, bestTurn) = ((Vector2?)null, MathF.Cos(FarthestTurn * MathF.PI / 180));
        var round = 2 * (high.X - low.X + high.Y - low.Y);
        for (var along = 0f; along < round; along += ClearingStep)
        {
            var tried = OnFrame(along, low, high);
            var turn = Vector2.Dot(Vector2.Normalize(tried - middle), way);
            if (turn > bestTurn && !Covered(tried, size))
                (best, bestTurn) = (tried, turn);
        }

        if (best is { } clear)
            return clear;

        var inward = middle - at;
        var steps = (int)MathF.Ceiling(inward.Length() / ClearingStep);
        for (var i = 1; i < steps; i++)
        {
            var tried = at + inward * (i / (float)steps);
            if (!Covered(tried, size))
                return tried;
        }

        return at;
    }

    /// <summary>Whether a mark of that size there lies under a plate of the HUD as it stands now.</summary>
    private bool UnderPlates(Vector2 at, Vector2 size)
    {
        plates.Clear();
        if (layer.Object.Parent is { } hud)
            CollectPlates(hud);
        return Covered(at, size);
    }

    private bool Covered(Vector2 centre, Vector2 size)
    {
        var room = Rect.Around(centre, size);
        foreach (var plate in plates)
        {
            if (plate.Overlaps(room))
                return true;
        }

        return false;
    }

    private static Vector2 OnFrame(float along, Vector2 low, Vector2 high)
    {
        var (width, height) = (high.X - low.X, high.Y - low.Y);
        if (along < width)
            return new(low.X + along, low.Y);
        if ((along -= width) < height)
            return new(high.X, low.Y + along);
        if ((along -= height) < width)
            return new(high.X - along, high.Y);
        return new(low.X, high.Y - (along - width));
    }

    private void CollectPlates(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active || child == layer.Object)
                continue;
            if (child.Get<Panel>() is { } panel && (panel is Control || panel.Color.A > 0))
                plates.Add(panel.Rect);
            CollectPlates(child);
        }
    }

    private static Vector2 Pixel(Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return new Vector2(pixel.X, pixel.Y) / camera.World.Interface.Scale;
    }

    private static void Place(Widget mark, Vector2 at) =>
        (mark.AnchorMin, mark.AnchorMax, mark.Pivot, mark.Offset) = (Vector2.Zero, Vector2.Zero, new(0.5f), at);

    private Image NewUnitMark()
    {
        var mark = layer.Child($"Unit{units.Count + 1}", new Image { Color = Theme.AccentOf(layer) });
        units.Add(mark);
        return mark;
    }

    private Widget NewPointer(string name, Color color)
    {
        var mark = layer.Group(name).Sized(160, PointerSize + 28);
        mark.Icon("up", PointerSize).Named("Arrow").At(Align.Top).Tinted(color);
        mark.Label("", Theme.ControlText, Align.Centre)
            .Named("Caption")
            .Strong()
            .Shadowed()
            .OneLine()
            .Along(Align.Bottom, 24);
        return mark;
    }
}

/// <summary>Marks what a lesson points at, for <see cref="MapMarks"/> to show while its object is active.</summary>
internal sealed class LessonTarget : Component
{
    public string caption = "";
}

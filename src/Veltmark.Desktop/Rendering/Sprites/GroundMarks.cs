using System.Runtime.InteropServices;
using Veltmark.Desktop.Gpu;
using Veltmark.Desktop.Rendering.Effects;

namespace Veltmark.Desktop.Rendering.Sprites;

/// <summary>Drapes tracks, stains, shadows and rings over the ground, in that order.</summary>
internal sealed class GroundMarks(SpriteBatch sprites, TextureCache textures)
{
    private const float Lift = 0.04f;
    private const float PatchLength = 2.5f;
    private const int MostPatches = 12;
    private const float RingPieceLength = 0.55f;
    private const int PiecesPerDash = 3;

    /// <summary>The longest straight side of a ring, so that one crossing a ridge's flank keeps on its slope.</summary>
    private const float RingSideLength = 1.5f;
    private const int MostRingSides = 256;

    /// <summary>Half a ring's line, as a share of its thickness.</summary>
    private const float RingHalfWidth = 0.62f;
    private const float LargestBlob = 24;
    private const float BlobStrength = 0.36f;
    private const float FaintShadow = 0.4f;

    private static readonly Color Shade = Color.Hex(0x0B1020);

    private readonly List<Edge> run = [];
    private readonly List<RingCorner> ringRun = [];
    private readonly List<(bool Seen, Vector3 Right, Vector4 Colour)> trackPoints = [];
    private readonly List<(Vector3 Centre, Vector3 Size, Vector3 Right, bool Always)> keptBlobs = [];
    private bool keepsBlobs;
    private Ground? ground;
    private View view;

    private enum Order
    {
        Tracks,
        Stains,
        Shadows,
        Signs,
    }

    public void Gather(in View next)
    {
        (view, ground) = (next, next.Contents.First<Ground>());
        var sight = new SphereTest(view.Sight);
        foreach (var mark in view.Contents.All<GroundMark>())
        {
            if (
                mark.Radius > 0
                && view.Shows(mark)
                && sight.Sees(OnGround(mark.Position), 1.5f * mark.Radius * MathF.Max(1, mark.Aspect))
            )
                Add(mark);
        }

        foreach (var ribbon in view.Contents.Trails.Ribbons)
        {
            if (ribbon.Trail.TrackGauge > 0 && view.Shows(ribbon.Trail))
                AddTracks(ribbon, sight);
        }
    }

    /// <summary>Keeps the stand-in shadows asked for from now on, for <see cref="AddKeptBlobs"/>.</summary>
    public void KeepBlobs()
    {
        keptBlobs.Clear();
        keepsBlobs = true;
    }

    /// <summary>
    /// Adds the stand-in shadows kept since <see cref="KeepBlobs"/>, or forgets them, and adds those asked for after at
    /// once. They stay kept until the next <see cref="KeepBlobs"/>, to be added again if the marks are gathered again.
    /// </summary>
    public void AddKeptBlobs(bool isWanted = true)
    {
        keepsBlobs = false;
        if (!isWanted)
        {
            keptBlobs.Clear();
            return;
        }

        foreach (var (centre, size, right, always) in keptBlobs)
            AddBlob(centre, size, right, always);
    }

    /// <summary>The stand-in shadow of a box. Unless it is asked for, only what stands on the ground gets one.</summary>
    public void AddBlob(Vector3 centre, Vector3 size, Vector3 right, bool always)
    {
        if (keepsBlobs)
        {
            keptBlobs.Add((centre, size, right, always));
            return;
        }

        var stands =
            size.Y > 0.4f && centre.Y - size.Y / 2 - OnGround(centre).Y < 0.6f && size.XZ.Length() < LargestBlob;
        if (!always && !stands)
            return;

        var fall = Vector3.FromHeading(view.Atmosphere.SunHeading) * MathF.Min(0.22f * size.Y, 1.2f);
        var colour = Shade.WithAlpha(BlobStrength).Blended(Blend.Alpha);
        Drape(
            Order.Shadows,
            sprites.Atlas[SpriteShape.Blob],
            centre + fall,
            right.Heading,
            size.XZ * 0.68f + new Vector2(0.2f),
            colour
        );
    }

    private void Add(GroundMark mark)
    {
        var heading = mark.Object.Right.Heading + mark.Spin * mark.Time.RealNow;
        var half = new Vector2(mark.Aspect, 1) * mark.Radius;
        var colour = mark.Color.Blended(mark.Blend);
        switch (mark.Shape)
        {
            case MarkShape.Ring or MarkShape.DashedRing:
                AddRing(mark, heading, colour);
                break;
            case MarkShape.Disc:
                Drape(Order.Signs, sprites.Atlas[SpriteShape.Disc], mark.Position, heading, half, colour);
                break;
            case MarkShape.Shadow:
                colour = Shade.WithAlpha(mark.Color.A * (view.HasShadowMap ? FaintShadow : 1)).Blended(Blend.Alpha);
                Drape(Order.Shadows, sprites.Atlas[SpriteShape.Blob], mark.Position, heading, half, colour);
                break;
            case MarkShape.Picture when !mark.Texture.IsSet:
                Drape(Order.Stains, sprites.Atlas[SpriteShape.Splat], mark.Position, heading, half, colour);
                break;
            case MarkShape.Picture when textures.Get(mark.Texture) is { } picture:
                Drape(Order.Stains, Sprite.Whole(picture.Id), mark.Position, heading, half, colour);
                break;
        }
    }

    /// <summary>
    /// A ring is one strip of pieces around it, wide enough to hold the round band that its pixels work out and short
    /// enough to follow the ground; a dashed one leaves out every third of its pieces of the line's length, as the
    /// pixels count them.
    /// </summary>
    private void AddRing(GroundMark mark, float heading, Vector4 colour)
    {
        var dashes = Math.Clamp((int)(MathF.Tau * mark.Radius / RingPieceLength / PiecesPerDash), 12, 96);
        var halfWidth = mark.Thickness * RingHalfWidth;
        if (halfWidth <= 0)
            return;

        var round = MathF.Ceiling(MathF.PI * MathF.Sqrt(mark.Radius / halfWidth / 2));
        var draped = MathF.Ceiling(MathF.Tau * mark.Radius / RingSideLength);
        var sides = Math.Clamp((int)MathF.Max(round, draped), 12, MostRingSides);
        var (inner, outer) = (
            MathF.Max(0, mark.Radius - halfWidth) * MathF.Cos(MathF.PI / sides),
            (mark.Radius + halfWidth) / MathF.Cos(MathF.PI / sides)
        );
        var band = new Vector2(
            mark.Radius / halfWidth,
            mark.Shape == MarkShape.DashedRing ? dashes * PiecesPerDash : 0
        );
        var packed = GpuColours.Pack(colour);
        ringRun.Clear();
        for (var side = 0; side <= sides; side++)
        {
            var turn = 360f * side / sides;
            var outwards = Vector3.FromHeading(heading + turn);
            var place = new Vector2(MathF.Cos(turn * Maths.ToRadians), MathF.Sin(turn * Maths.ToRadians)) / halfWidth;
            ringRun.Add(new(OnGround(mark.Position + outwards * inner), place * inner, packed, band));
            ringRun.Add(new(OnGround(mark.Position + outwards * outer), place * outer, packed, band));
        }

        sprites.AddRing(SpriteLayer.Ground, (int)Order.Signs, CollectionsMarshal.AsSpan(ringRun));
    }

    /// <summary>Each of a ribbon's two tracks is a strip for every stretch of it in sight.</summary>
    private void AddTracks(Ribbon ribbon, in SphereTest sight)
    {
        var trail = ribbon.Trail;
        Across(ribbon, sight);
        Edge EdgeAt(int index, float side)
        {
            var (_, right, colour) = trackPoints[index];
            return OnGround(
                Edge.Across(ribbon[index] + right * side * trail.TrackGauge / 2, right * trail.Width / 2, colour)
            );
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            run.Clear();
            for (var i = 1; i < ribbon.Count; i++)
            {
                if (!trackPoints[i].Seen)
                {
                    AddRun(Order.Tracks, sprites.Atlas.Tread);
                    continue;
                }

                if (run.Count == 0)
                    run.Add(EdgeAt(i - 1, side));
                run.Add(EdgeAt(i, side));
            }

            AddRun(Order.Tracks, sprites.Atlas.Tread);
        }
    }

    /// <summary>Whether each point of a ribbon is in sight, its right side and its colour, which both tracks share.</summary>
    private void Across(Ribbon ribbon, in SphereTest sight)
    {
        var trail = ribbon.Trail;
        var colour = trail.Color.Blended(trail.Blend);
        trackPoints.Clear();
        for (var i = 0; i < ribbon.Count; i++)
        {
            trackPoints.Add(
                (
                    i > 0 && sight.Sees(ribbon[i], trail.TrackGauge),
                    Vector3.Cross(Vector3.Up, ribbon.DirectionAt(i)).Normalized,
                    colour * Maths.Clamp01(2 * ribbon.FreshnessAt(i))
                )
            );
        }
    }

    /// <summary>Hands the edges gathered so far to the batch as one strip, and starts another.</summary>
    private void AddRun(Order order, Sprite sprite)
    {
        sprites.AddStrip(SpriteLayer.Ground, (int)order, sprite, CollectionsMarshal.AsSpan(run));
        run.Clear();
    }

    /// <summary>Lays a picture down in patches, so that it follows slopes. The heading is that of its right side.</summary>
    private void Drape(Order order, Sprite sprite, Vector3 centre, float heading, Vector2 half, Vector4 colour)
    {
        var (right, back) = (Vector3.FromHeading(heading) * half.X, Vector3.FromHeading(heading + 90) * half.Y);
        Vector3 At(float x, float y) => OnGround(centre + right * (2 * x - 1) + back * (2 * y - 1));

        var patches = Math.Clamp((int)(2 * MathF.Max(half.X, half.Y) / PatchLength), 1, MostPatches);
        for (var i = 0; i < patches * patches; i++)
        {
            var from = new Vector2(i % patches, i / patches) / patches;
            var to = from + Vector2.One / patches;
            var part = new Sprite(
                sprite.Texture,
                Vector2.Lerp(sprite.From, sprite.To, from),
                Vector2.Lerp(sprite.From, sprite.To, to)
            );
            sprites.Add(
                SpriteLayer.Ground,
                (int)order,
                part,
                new(At(from.X, from.Y), At(to.X, from.Y), colour),
                new(At(from.X, to.Y), At(to.X, to.Y), colour)
            );
        }
    }

    private Edge OnGround(Edge edge) => new(OnGround(edge.Left), OnGround(edge.Right), edge.Colour);

    private Vector3 OnGround(Vector3 point) =>
        point with
        {
            Y = Lift + (ground is null ? 0 : MathF.Max(ground.SurfaceAt(point).Y, ground.WaterLevel ?? float.MinValue)),
        };
}

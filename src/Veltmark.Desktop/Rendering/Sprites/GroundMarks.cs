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
    private const float LargestBlob = 24;
    private const float BlobStrength = 0.36f;
    private const float FaintShadow = 0.4f;

    private static readonly Color Shade = Color.Hex(0x0B1020);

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
        var sight = view.Sight;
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

    /// <summary>The stand-in shadow of a box. Unless it is asked for, only what stands on the ground gets one.</summary>
    public void AddBlob(Vector3 centre, Vector3 size, Vector3 right, bool always)
    {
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

    private void AddRing(GroundMark mark, float heading, Vector4 colour)
    {
        var dashes = Math.Clamp((int)(MathF.Tau * mark.Radius / RingPieceLength / PiecesPerDash), 12, 96);
        var pieces = dashes * PiecesPerDash;
        Edge EdgeAt(int piece)
        {
            var outwards = Vector3.FromHeading(heading + 360f * piece / pieces);
            return OnGround(
                Edge.Across(mark.Position + outwards * mark.Radius, outwards * mark.Thickness * 0.62f, colour)
            );
        }

        for (var piece = 0; piece < pieces; piece++)
        {
            if (mark.Shape == MarkShape.Ring || piece % PiecesPerDash != 0)
                sprites.Add(
                    SpriteLayer.Ground,
                    (int)Order.Signs,
                    sprites.Atlas.Stroke,
                    EdgeAt(piece),
                    EdgeAt(piece + 1)
                );
        }
    }

    private void AddTracks(Ribbon ribbon, in Viewpoint sight)
    {
        var trail = ribbon.Trail;
        Edge EdgeAt(int index, float side)
        {
            var right = Vector3.Cross(Vector3.Up, ribbon.DirectionAt(index)).Normalized;
            var colour = trail.Color.Blended(trail.Blend) * Maths.Clamp01(2 * ribbon.FreshnessAt(index));
            return OnGround(
                Edge.Across(ribbon[index] + right * side * trail.TrackGauge / 2, right * trail.Width / 2, colour)
            );
        }

        for (var i = 1; i < ribbon.Count; i++)
        {
            if (!sight.Sees(ribbon[i], trail.TrackGauge))
                continue;

            sprites.Add(SpriteLayer.Ground, (int)Order.Tracks, sprites.Atlas.Tread, EdgeAt(i - 1, -1), EdgeAt(i, -1));
            sprites.Add(SpriteLayer.Ground, (int)Order.Tracks, sprites.Atlas.Tread, EdgeAt(i - 1, 1), EdgeAt(i, 1));
        }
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

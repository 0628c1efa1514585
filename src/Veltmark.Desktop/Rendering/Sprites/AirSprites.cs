/*
 * Turns a view's particles, billboards, lines and untracked trails into textured pieces for the
 * sprite batch's air layer. Gather stores the eye and its sight test first, because the Add
 * overloads and their helpers read both. Particles and billboards go through AddQuad, lines and
 * ribbons straight to AddPiece, which gives each piece its own depth key. Particles that have a
 * mesh leave this path and are handed to the mesh pass.
 */
using Veltmark.Desktop.Gpu;
using Veltmark.Desktop.Rendering.Effects;

namespace Veltmark.Desktop.Rendering.Sprites;

/// <summary>Turns particles, billboards, lines and trails towards the eye, the farthest first.</summary>
internal sealed class AirSprites(SpriteBatch sprites, TextureCache textures, ArtSupply art, MeshPass meshes)
{
    /// <summary>Light is drawn as if it were this much nearer, so that its own smoke does not smother it.</summary>
    private const float GlowAdvance = 3;

    /// <summary>
    /// How many times wider than its core the halo of an additive line is.
    /// </summary>
    private const float HaloWidth = 3.5f;

    private Viewpoint eye;
    private SphereTest inView;

    public void Gather(in View view)
    {
        eye = view.Sight;
        inView = new(eye);
        foreach (ref readonly var particle in view.Contents.Particles.Alive)
        {
            if (view.Shows(particle.Source))
                Add(particle);
        }

        foreach (var billboard in view.Contents.All<Billboard>())
        {
            if (view.Shows(billboard))
                Add(billboard);
        }

        foreach (var line in view.Contents.All<Line>())
        {
            if (view.Shows(line))
                Add(line);
        }

        foreach (var ribbon in view.Contents.Trails.Ribbons)
        {
            // Ribbons with a track gauge above zero are draped over the ground by GroundMarks, so
            // taking them here too would draw them twice.
            if (ribbon.Trail.TrackGauge <= 0 && view.Shows(ribbon.Trail))
                Add(ribbon);
        }
    }

    private void Add(in Particle particle)
    {
        var (emitter, position, size) = (particle.Emitter, particle.WorldPosition, particle.CurrentSize);
        // An unstretched quad's corners lie about 0.71 of its size from the centre, so this ball
        // holds them with room to spare.
        if (!inView.Sees(position, size + 1))
            return;

        if (art.Get(emitter.Mesh, atOnce: true) is { } mesh)
        {
            var tumble = Matrix4x4.CreateFromQuaternion(
                Quaternion.FromAngles(particle.Angle, 0.7f * particle.Angle, 0)
            );
            // The with binds tighter than the product, so the position is put into the tumble
            // before the scale is multiplied on its left, and is not itself scaled.
            meshes.Add(mesh, Matrix4x4.CreateScale(size) * tumble with { Translation = position }, particle.Colour);
            return;
        }

        var plane = emitter.Facing == ParticleFacing.Up ? Quaternion.FromAngles(90, 0, 0) : eye.Rotation;
        // Multiplied on the right, the spin turns the quad within its own plane, whichever way
        // that plane faces.
        plane *= Quaternion.About(Vector3.Forward, particle.Angle);
        var (right, up) = (plane.Rotate(Vector3.Right) * size / 2, plane.Rotate(Vector3.Up) * size / 2);
        // A particle at rest has no direction to lie along and keeps the quad worked out above. A
        // moving one is lengthened by its speed: size 0.5, speed 20 and stretch 0.05 give a half
        // length of (0.5 + 1) / 2 = 0.75, with the width still 0.5.
        if (
            emitter.Facing == ParticleFacing.Velocity
            && particle.Velocity.Normalized is var along
            && along != Vector3.Zero
        )
            (right, up) = (
                Sideways(position, along) * size / 2,
                (along * size + particle.Velocity * emitter.Stretch) / 2
            );
        AddQuad(emitter.Texture, emitter.Sprite, position, right, up, particle.Colour, emitter.Blend);
    }

    private void Add(Billboard billboard)
    {
        var half = billboard.Size * billboard.Object.Scale.AsVector2() / 2;
        var (right, up) = (eye.Rotation.Rotate(Vector3.Right) * half.X, eye.Rotation.Rotate(Vector3.Up) * half.Y);
        if (inView.Sees(billboard.Position, half.Length()))
            AddQuad(
                billboard.Texture,
                billboard.Shape,
                billboard.Position,
                right,
                up,
                billboard.Color,
                billboard.Blend
            );
    }

    private void Add(Line line)
    {
        Vector3 PointAt(int index) => line.IsLocal ? line.Object.ToWorld(line.Points[index]) : line.Points[index];

        for (var i = 1; i < line.Points.Length; i++)
        {
            var (from, to, colour) = (PointAt(i - 1), PointAt(i), line.Color.Blended(line.Blend));
            var side = Sideways(from, to - from) * line.Width / 2;
            if (line.Blend == Blend.Additive)
            {
                AddPiece(
                    sprites.Atlas.Beam,
                    Edge.Across(from, side * HaloWidth, colour),
                    Edge.Across(to, side * HaloWidth, colour),
                    line.Blend
                );
                // The core starts again from the line's own colour, since the blend is already in
                // the halo's, and goes six tenths of the way to white: pure red becomes (1, 0.6,
                // 0.6) at the same alpha.
                colour = Color.Lerp(line.Color, Color.White.WithAlpha(line.Color.A), 0.6f).Blended(line.Blend);
            }

            AddPiece(sprites.Atlas.Stroke, Edge.Across(from, side, colour), Edge.Across(to, side, colour), line.Blend);
        }
    }

    private void Add(Ribbon ribbon)
    {
        var trail = ribbon.Trail;
        Edge EdgeAt(int index)
        {
            // Freshness narrows and fades together: at 0.5, a width of 2 with an end scale of 0.5
            // gives 1.5, at half the colour.
            var freshness = ribbon.FreshnessAt(index);
            var width = trail.Width * float.Lerp(trail.EndScale, 1, freshness);
            return Edge.Across(
                ribbon[index],
                Sideways(ribbon[index], ribbon.DirectionAt(index)) * width / 2,
                trail.Color.Blended(trail.Blend) * freshness
            );
        }

        for (var i = 1; i < ribbon.Count; i++)
            AddPiece(sprites.Atlas.Stroke, EdgeAt(i - 1), EdgeAt(i), trail.Blend);
    }

    private void AddQuad(
        Asset<Texture> texture,
        SpriteShape shape,
        Vector3 centre,
        Vector3 right,
        Vector3 up,
        Color colour,
        Blend blend
    )
    {
        // An unset texture means the atlas shape is wanted; one that is set but not to be had
        // draws nothing, rather than that shape in its place.
        var picture = textures.Get(texture);
        if (texture.IsSet && picture is null)
            return;

        var (sprite, blended) = (
            picture is { } own ? Sprite.Whole(own.Id) : sprites.Atlas[shape],
            colour.Blended(blend)
        );
        AddPiece(sprite, Edge.Across(centre + up, right, blended), Edge.Across(centre - up, right, blended), blend);
    }

    private void AddPiece(in Sprite sprite, in Edge top, in Edge bottom, Blend blend)
    {
        // The midpoint of two opposite corners is the piece's centre. Keys grow towards the eye,
        // so a glow 10 away gets -7 and sorts as nearer than smoke 8 away, at -8.
        var distance = eye.Position.DistanceTo((top.Left + bottom.Right) / 2);
        sprites.Add(SpriteLayer.Air, (blend == Blend.Additive ? GlowAdvance : 0) - distance, sprite, top, bottom);
    }

    /// <summary>
    /// Square to both the strip and the line of sight, so the strip shows its full width. An
    /// orthographic eye looks the same way at every point, hence its forward. The length of along
    /// does not matter, as the result is normalised.
    /// </summary>
    private Vector3 Sideways(Vector3 point, Vector3 along) =>
        Vector3.Cross(along, eye.IsOrthographic ? eye.Forward : point - eye.Position).Normalized;
}

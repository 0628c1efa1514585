/*
 * Checks by random trials that the downward faces left out of a mesh copy really are turned away
 * from the eye or the sun. BandOf sorts a face into a band by its normal, and HiddenFrom and
 * HiddenFromSun give the number of bands, counted from 0, that can be skipped for a pose. The
 * trial test repeats each decision with the plane of the triangle itself, in the mesh's own space.
 * The hull is shared by all trials and only read.
 */
using Veltmark.Scenes;

namespace Veltmark.Tests.Engine.Visuals;

public sealed class UndersidesTests
{
    private static readonly Mesh Hull = GameCatalog.Create().Get<Mesh>("vehicles/MK2/Hull");

    /// <summary>
    /// The cases are a plain pose, a stretched and tilted one, and one mirrored by a scale of -1,
    /// which would flip the winding of the faces in world space.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 25f)]
    [InlineData(-1f, 10f)]
    public void A_copy_leaves_out_only_faces_that_its_eye_or_the_sun_sees_from_behind(float scale, float tilt)
    {
        // The fixed seed gives the same trials on every run, so a failure can be repeated.
        var random = new Random(7);
        var (left, seenFromAbove) = (0, 0);
        for (var trial = 0; trial < 200; trial++)
        {
            var turn = Quaternion.FromAngles(tilt * (random.NextSingle() - 0.5f), 360 * random.NextSingle(), 0);
            // The with binds tighter than the product, so the translation goes into the rotation
            // matrix and the scale applies before both, leaving the position unscaled.
            var pose =
                Matrix4x4.CreateScale(scale, 1, 1)
                * Matrix4x4.CreateFromQuaternion(turn) with
                {
                    Translation = new(random.NextSingle() * 40, random.NextSingle() * 3, random.NextSingle() * 40),
                };
            var eye = new Vector3(
                random.NextSingle() * 200 - 100,
                random.NextSingle() * 60 - 5,
                random.NextSingle() * 200 - 100
            );
            var toSun = Vector3.Normalize(
                new(random.NextSingle() - 0.5f, random.NextSingle(), random.NextSingle() - 0.5f)
            );
            var (hidden, hiddenFromSun) = (
                Undersides.HiddenFrom(eye, pose, Hull.Bounds),
                Undersides.HiddenFromSun(toSun, pose)
            );
            seenFromAbove += hidden > 0 ? 1 : 0;

            Matrix4x4.Invert(pose, out var toLocal);
            // The sun is a direction, so it must not pick up the translation. Its length may
            // change, but only the sign of the dot product is used.
            var (localEye, localSun) = (Vector3.Transform(eye, toLocal), Vector3.TransformNormal(toSun, toLocal));
            var vertices = Hull.Vertices;
            for (var i = 0; i < vertices.Length; i += 3)
            {
                var (a, b, c) = (vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position);
                var facing = Vector3.Cross(b - a, c - a);
                var band = Undersides.BandOf(facing);
                if (band < hidden)
                {
                    left++;
                    Assert.All([a, b, c], corner => Assert.True(Vector3.Dot(facing, localEye - corner) < 0));
                }

                if (band < hiddenFromSun)
                    Assert.True(Vector3.Dot(facing, localSun) < 0);
            }
        }

        // Without these counts the test would also pass if nothing were ever left out, as the
        // checks in the loop would not run.
        Assert.True(seenFromAbove > 50, $"{seenFromAbove} of 200 copies left anything out");
        Assert.True(left > 0);
    }

    [Fact]
    public void Only_faces_that_look_down_are_in_a_band_that_can_be_left_out()
    {
        Assert.Equal(0, Undersides.BandOf(Vector3.Down));
        Assert.Equal(Undersides.Ways - 1, Undersides.BandOf(Vector3.Right));
        Assert.Equal(Undersides.Ways - 1, Undersides.BandOf(Vector3.Up));
        // A face without area has no direction, and lands in the last band with those that are
        // kept.
        Assert.Equal(Undersides.Ways - 1, Undersides.BandOf(Vector3.Zero));
        // An eye below the hull sees its underside, so no band may go; a sun overhead hides all
        // but the last.
        Assert.Equal(0, Undersides.HiddenFrom(new(0, -10, 0), Matrix4x4.Identity, Hull.Bounds));
        Assert.Equal(Undersides.Ways - 1, Undersides.HiddenFromSun(Vector3.Up, Matrix4x4.Identity));
    }
}

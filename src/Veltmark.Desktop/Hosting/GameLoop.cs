using System.Diagnostics;

namespace Veltmark.Desktop.Hosting;

/// <summary>Runs a world in a window at sixty steps a second, however fast the pictures come.</summary>
internal sealed class GameLoop(World world, GameWindow window, SoundDevice? sound)
{
    /// <summary>Time beyond this is dropped, so that loading is never game time.</summary>
    private const int MostStepsPerPicture = 5;

    /// <summary>A picture that takes this close to one step counts as one, so that a 60 Hz display never stutters.</summary>
    private const double Snap = 0.1;

    public void Run()
    {
        using var releases = new ReleaseWatcher();
        var input = new InputFeed(releases);
        var (last, owed) = (Stopwatch.GetTimestamp(), 1.0);
        Scene? shown = null;

        // The input is read just before a frame's steps, which may run while its picture is being filled. They start
        // before it, so that a scene's first picture comes after its first step and shows it started.
        void Steps()
        {
            input.Feed(world.Input, world.Screen);
            for (; owed >= 1; owed--)
            {
                world.Step();
                window.Renderer.Follow(world);
                sound?.Follow(world.Audio);
            }
        }

        Action steps = Steps;
        while (!window.WantsToClose && !world.QuitRequested)
        {
            window.Adopt(world);
            var now = Stopwatch.GetTimestamp();
            var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            var due = seconds * Clock.StepsPerSecond;
            (last, world.Time.MeasuredFrameTime) = (now, (float)seconds);
            owed = Math.Min(owed + (Math.Abs(due - 1) < Snap ? 1 : due), MostStepsPerPicture);
            var pictured = window.Show(world, steps);
            // From here on the scene takes the player's input.
            if (shown != pictured)
            {
                // The start is over once the scene that the first one leads to is on the screen.
                if (shown is not null)
                    StartProfile.End();
                shown = pictured;
                world.Log.Info($"Scene \"{shown.Name}\" is on the screen.");
            }
        }
    }
}

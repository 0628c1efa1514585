namespace Veltmark.Engine.Visuals;

/// <summary>What the player sees of a scene. Cameras that draw to a texture do not count.</summary>
public static class SceneViews
{
    extension(Scene scene)
    {
        /// <summary>The camera that fills the screen.</summary>
        public Camera? MainCamera
        {
            get
            {
                if (scene.ScreenCamera is var (found, changes) && changes == scene.Index.CameraChanges)
                    return found;

                Camera? main = null;
                foreach (Camera camera in scene.All<Camera>())
                {
                    if (camera is { Enabled: true, Target: null } && (main is null || camera.Depth >= main.Depth))
                        main = camera;
                }

                scene.ScreenCamera = (main, scene.Index.CameraChanges);
                return main;
            }
        }

        /// <summary>Whether any of a sphere may be on the screen.</summary>
        public bool Shows(Vector3 centre, float radius) => scene.MainCamera?.Sees(centre, radius) ?? false;
    }
}

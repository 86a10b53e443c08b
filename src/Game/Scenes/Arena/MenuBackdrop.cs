using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Arena;

/// <summary>The menus' 3D backdrop: the turning showcase arena with its sun and camera, gathered under one object the framework hides during fights.</summary>
public static class MenuBackdrop
{
    public const string Name = "MenuStage";

    /// <summary>The backdrop is scenery behind the menus: drawn at this fraction of the window's resolution, it costs a third of the pixels.</summary>
    public const float RenderScale = 0.6f;

    /// <summary>The arena turns a few degrees a second: drawn every third frame (20 times a second at 60 FPS), it looks the same and costs a third.</summary>
    public const int RedrawInterval = 3;

    public static SceneObject Build(World world)
    {
        Scene scene = world.CreationScene;
        int rootsBefore = scene.Roots.Count;
        ShowcaseArena.Build(world, "Backdrop");
        var stage = new SceneObject(world, Name);
        for (int i = scene.Roots.Count - 1; i >= rootsBefore; i--)
        {
            SceneObject root = scene.Roots[i];
            if (root != stage)
            {
                root.Transform.SetParent(stage.Transform, keepWorldPose: true);
            }
        }

        if (stage.GetComponentInChildren<Camera>() is { } camera)
        {
            camera.RenderScale = RenderScale;
            camera.RedrawInterval = RedrawInterval;
        }

        return stage;
    }
}

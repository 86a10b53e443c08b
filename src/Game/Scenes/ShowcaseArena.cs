/*
 * Builds a menu backdrop in the given world: a showcase arena, a sun, a main camera and fog. Only
 * the arena's root gets the Spin component; sun and camera are separate objects, so view and light
 * hold still while the arena turns at 6 degrees per second, one turn a minute.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Arenas;

namespace ArenaSaga.Game.Scenes;

/// <summary>The menus' backdrop: the arena builder's showcase arena turning slowly under the main camera, with its sun and fog.</summary>
public static class ShowcaseArena
{
    public static SceneObject Build(World world, string name)
    {
        SceneObject root = ShowcaseSet.Build(world, name);
        root.AddComponent<Spin>().DegreesPerSecond = 6f;

        var sun = new SceneObject(world, "Sun");
        sun.Transform.Rotation = Mathf.FromEuler(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;

        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 9f, -24f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 45f;

        // Reset goes before the fog values, since run after them it would undo them.
        world.Rendering.Settings.Reset();
        world.Rendering.Settings.Fog = true;
        world.Rendering.Settings.FogStart = 35f;
        world.Rendering.Settings.FogEnd = 110f;
        return root;
    }
}

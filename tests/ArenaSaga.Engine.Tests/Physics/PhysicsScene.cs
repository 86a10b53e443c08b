using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

/// <summary>A headless world with helpers to place colliders, controllers and bodies.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public PhysicsWorld Physics => World.Physics;

    public SceneObject Object(string name, Vector3 position, Vector3 eulerDegrees = default)
    {
        var created = new SceneObject(World, name);
        created.Transform.Position = position;
        created.Transform.Rotation = Mathf.FromEuler(eulerDegrees);
        return created;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 eulerDegrees = default)
    {
        BoxCollider box = Object(name, position, eulerDegrees).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 40 × 40 floor whose top is at height 0.</summary>
    public BoxCollider Ground() => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        SphereCollider sphere = Object(name, position).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A controller 1.8 high and 0.4 wide whose object stands at <paramref name="feet"/>.</summary>
    public CharacterController Controller(Vector3 feet, string name = "walker")
    {
        CharacterController controller = Object(name, feet).AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f + controller.SkinWidth, 0f);
        return controller;
    }

    /// <summary>Walks the controller for <paramref name="seconds"/> at <paramref name="velocity"/>, with a pull down like gravity.</summary>
    public void Walk(CharacterController controller, Vector3 velocity, float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            controller.Move((velocity + new Vector3(0f, -5f, 0f)) * dt);
        }
    }
}

/*
 * Sets up a headless world for creature tests: a box of ground with its top at height 0, a
 * walkable surface baked over it and, unless declined, a player parked far from the origin. The
 * ground must exist before the bake, which is why the constructor adds it first. Tests then move
 * the player with PlacePlayer and let time pass through Step or Seconds, both of which advance the
 * one Host.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>A small walkable field with a stand-in player: the ground the village's creatures are tried on.</summary>
internal sealed class VillageFixture
{
    public VillageFixture(bool withPlayer = true)
    {
        ClassWideState.ResetAll();
        Host = new HeadlessHost();
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
        Surface = new SceneObject(World, "Walkable").AddComponent<NavSurface>();
        Surface.Bake();
        if (withPlayer)
        {
            SceneObject body = new(World, "Player") { Tag = ExplorationTags.Player };
            CharacterController controller = body.AddComponent<CharacterController>();
            controller.Radius = 0.35f;
            controller.Height = 1.8f;
            // Half the height plus the skin width puts the capsule's lower end one skin width
            // above the player's origin.
            controller.Center = new Vector3(0f, 0.9f + controller.SkinWidth, 0f);
            Player = body.AddComponent<LocomotionPlayer>();
            Player.health = 100f;
            PlaceFarAway();
        }
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public PreferenceStore Saves => World.Services.Prefs;

    public NavSurface Surface { get; }

    public LocomotionPlayer? Player { get; }

    /// <summary>
    /// Needs a fixture built with a player; without one this throws, and so do PlacePlayer and
    /// PlaceFarAway.
    /// </summary>
    public Transform PlayerTransform => Player!.Transform;

    public void PlacePlayer(Vector3 position) => PlayerTransform.Position = position;

    /// <summary>
    /// About 49.5 units from the origin, yet inside the ground, which ends at 40 on each axis.
    /// </summary>
    public void PlaceFarAway() => PlacePlayer(new Vector3(35f, 0f, 35f));

    public BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(World, name);
        box.Transform.Position = position;
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    public Transform Marker(string name, Vector3 position)
    {
        var marker = new SceneObject(World, name);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds to whole frames, so 2.1 seconds is 126 frames.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));
}

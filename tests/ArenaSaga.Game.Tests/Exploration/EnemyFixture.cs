using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Game.Exploration.Enemies;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>The field with one outskirts monster at the origin, facing +Z, and the player far away.</summary>
internal sealed class EnemyFixture
{
    public EnemyFixture(int waypoints = 0, bool canRest = false)
    {
        Field = new VillageFixture();
        var route = new Transform[waypoints];
        for (int i = 0; i < waypoints; i++)
        {
            route[i] = Field.Marker("Waypoint" + i, new Vector3(8f * i, 0f, 10f));
        }

        Transform rest = Field.Marker("Cave", new Vector3(-20f, 0f, -20f));
        Enemy = OutskirtsMonster.Build(Field.World, "Monster", Vector3.Zero, route, canRest ? rest : null);
        Enemy.Random = new Rng(7);
        Field.Step();
    }

    public VillageFixture Field { get; }

    public Enemy Enemy { get; }

    public EnemySences Senses => Enemy.GetComponent<EnemySences>()!;

    public NavAgent Agent => Enemy.GetComponent<NavAgent>()!;

    public HitDetector Zone(string bone) => Enemy.GetComponent<Rig>()!.Bone(bone)!.SceneObject.GetComponent<HitDetector>()!;

    /// <summary>Puts the player at <paramref name="distance"/> from the monster, <paramref name="degrees"/> off its forward.</summary>
    public void PlayerAt(float distance, float degrees = 0f)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Mathf.FromEuler(0f, degrees, 0f));
        Field.PlacePlayer(Enemy.Transform.Position + Vector3.Transform(forward, Enemy.Transform.Rotation) * distance);
    }

    /// <summary>Keeps the monster where it stands, facing +Z (the agent would walk it off between checks).</summary>
    public void Hold()
    {
        Agent.Warp(Vector3.Zero);
        Enemy.Transform.Rotation = Quaternion.Identity;
    }
}

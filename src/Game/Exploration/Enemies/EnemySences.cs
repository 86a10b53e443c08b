using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration.Enemies;

/// <summary>The enemy's eyes: raises <see cref="playerInSight"/> when the player is inside its trigger sphere, inside its view cone and not behind anything.</summary>
/// <remarks>Once raised, the flag stays until the player leaves the sphere, even when a wall later comes between them.</remarks>
public sealed class EnemySences : Behaviour
{
    public const string SeenLine = "I SEE U!!!";

    public float fieldOfViewAngle = 110f;
    public bool playerInSight;
    public Enemy? enemyScript;

    private SphereCollider? col;
    private SceneObject? player;

    protected override void OnFirstActivation()
    {
        enemyScript = GetComponent<Enemy>();
        col = GetComponent<SphereCollider>();
        player = World.FindWithTag(ExplorationTags.Player);
    }

    public override void OnTriggerStay(Component other)
    {
        if (enemyScript is null || !enemyScript.alive || player is null || other.SceneObject != player || col is null)
        {
            return;
        }

        Vector3 toPlayer = player.Transform.Position - Transform.Position;
        if (!(Mathf.Angle(toPlayer, Transform.Forward) < fieldOfViewAngle * 0.5f))
        {
            return;
        }

        Vector3 eye = Transform.Position + Transform.Up;
        if (World.Physics.Raycast(eye, Vector3.Normalize(toPlayer), out RaycastHit hit, col.Radius) && hit.SceneObject.Tag == ExplorationTags.Player)
        {
            // The line marks the moment of sighting; repeating it every step while in sight would flood the log.
            if (!playerInSight)
            {
                Services.Log.Write(SeenLine);
            }

            playerInSight = true;
        }
    }

    public override void OnTriggerExit(Component other)
    {
        if (player is not null && other.SceneObject == player)
        {
            playerInSight = false;
        }
    }
}

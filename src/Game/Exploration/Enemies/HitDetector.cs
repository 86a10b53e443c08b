using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration.Enemies;

/// <summary>A hit zone on an enemy's head or body: stones hurt it (the head far more), and a body part moving fast enough when something solid strikes it kills.</summary>
public sealed class HitDetector : Behaviour
{
    public const float HeadDamage = 100f;
    public const float BodyDamage = 20f;

    public bool thisIsHead;

    private Enemy? enemyScript;
    private SceneObject? EnemyObj;
    private RigidBody? _ownBody;
    private readonly float maxSpeed = 50f;

    public float MaxSpeed => maxSpeed;

    protected override void OnFirstActivation()
    {
        // The nearest enemy above this part rather than the hierarchy's root: the scene may group its enemies under one object.
        enemyScript = SceneObject.GetComponentInParent<Enemy>();
        EnemyObj = enemyScript?.SceneObject;
        _ownBody = GetComponent<RigidBody>();
    }

    public override void OnCollision(Collision collision)
    {
        if (enemyScript is null || !enemyScript.alive)
        {
            return;
        }

        if (collision.SceneObject.Tag == ExplorationTags.Bullet)
        {
            if (thisIsHead)
            {
                enemyScript.health -= HeadDamage;
            }
            else
            {
                HitBody(enemyScript);
            }
        }

        if (collision.RigidBody is not null && _ownBody is not null && _ownBody.Velocity.Length() > maxSpeed)
        {
            enemyScript.Die();
        }
    }

    private void HitBody(Enemy enemy)
    {
        enemy.health -= BodyDamage;
        EnemyObj?.GetComponent<AnimationStateMachine>()?.SetTrigger(EnemyGraph.Hited);
        enemy.EnemySounds();
        if (enemy.state == Enemy.State.Aggro)
        {
            enemy.state = Enemy.State.Attack;
            enemy.aggro = false;
        }

        if (enemy.state is Enemy.State.Idle or Enemy.State.Patrol)
        {
            enemy.state = Enemy.State.Attack;
        }
    }
}

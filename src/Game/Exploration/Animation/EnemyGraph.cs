/*
 * Builds the enemy's animation graph on first use and hands the same object to later callers of
 * Instance. Locomotion is the hub: the roar, the rest and both attacks start from it and lead back
 * to it. The roar and the rest last until their flag is cleared, while the attacks and the hit
 * return once their clip has played out. Hit and Feed can cut in from any state.
 */
using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The enemy's graph: gait by the integer "Speed", the roar while "Aggressive", attacks by "AttackId", "Resting", and the "Feed" and "Hited" triggers.</summary>
/// <remarks>The enemy is moved by its navigation agent, not by root motion. Attacks play while it stands ("Speed" 0) with an "AttackId" of 1 or 2.</remarks>
public static class EnemyGraph
{
    public const string Speed = "Speed";
    public const string Aggressive = "Aggressive";
    public const string AttackId = "AttackId";
    public const string Resting = "Resting";
    public const string Feed = "Feed";
    public const string Hited = "Hited";

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Enemy");
        graph.AddInteger(Speed).AddBool(Aggressive).AddInteger(AttackId).AddBool(Resting).AddTrigger(Feed).AddTrigger(Hited);
        graph.AddState("Locomotion", new Blend1D(Speed)
            .Add(MonsterClips.Idle, 0f).Add(MonsterClips.Walk, 1f).Add(MonsterClips.Run, 2f));
        graph.AddState("Roar", MonsterClips.Roar);
        graph.AddState("Attack1", MonsterClips.Attack1);
        graph.AddState("Attack2", MonsterClips.Attack2);
        graph.AddState("Rest", MonsterClips.Rest);
        graph.AddState("Feed", MonsterClips.Feed);
        graph.AddState("Hit", MonsterClips.Hit);

        // AllowingSelf lets a new hit restart the reaction while one is still playing; the short
        // 0.05 blend makes it show almost at once.
        graph.AddAnyStateTransition("Hit", 0.05f).When(Hited, ConditionMode.If).AllowingSelf();
        graph.AddAnyStateTransition("Feed", 0.4f).When(Feed, ConditionMode.If);
        graph.AddTransition("Locomotion", "Roar", 0.2f).When(Aggressive, ConditionMode.If);
        graph.AddTransition("Locomotion", "Rest", 0.8f).When(Resting, ConditionMode.If);
        // Both conditions must hold, so an enemy with an AttackId of 1 that is still walking stays
        // in Locomotion until its speed reaches 0.
        graph.AddTransition("Locomotion", "Attack1", 0.15f).When(AttackId, ConditionMode.Equals, 1f).When(Speed, ConditionMode.Equals, 0f);
        graph.AddTransition("Locomotion", "Attack2", 0.15f).When(AttackId, ConditionMode.Equals, 2f).When(Speed, ConditionMode.Equals, 0f);
        graph.AddTransition("Roar", "Locomotion", 0.25f).When(Aggressive, ConditionMode.IfNot);
        // The full clip plays before the return. If AttackId is still 1 and Speed still 0 by then,
        // the attack conditions hold again, so a single blow needs the id cleared.
        graph.AddTransition("Attack1", "Locomotion", 0.2f).AfterExitTime(1f);
        graph.AddTransition("Attack2", "Locomotion", 0.2f).AfterExitTime(1f);
        graph.AddTransition("Rest", "Locomotion", 0.8f).When(Resting, ConditionMode.IfNot);
        graph.AddTransition("Hit", "Locomotion", 0.15f).AfterExitTime(1f);
        return graph;
    }
}

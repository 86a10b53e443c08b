using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>Lets the player start a talk: E pressed within reach of the villager puts its <see cref="NPC"/> into <see cref="NPC.State.Talk"/>.</summary>
public sealed class VillagerTalk : Behaviour
{
    public const float Reach = 2.5f;

    private NPC? _villager;
    private SceneObject? _player;

    public Key TalkKey = Key.E;

    protected override void OnFirstActivation()
    {
        _villager = GetComponent<NPC>();
        _player = World.FindWithTag(ExplorationTags.Player);
    }

    protected override void OnFrame()
    {
        if (_villager is null || _player is null || _villager.state == NPC.State.Talk || !Input.WentDown(TalkKey))
        {
            return;
        }

        if (Vector3.Distance(Transform.Position, _player.Transform.Position) <= Reach)
        {
            _villager.state = NPC.State.Talk;
        }
    }
}

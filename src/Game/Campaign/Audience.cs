using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Game.Campaign.Animation;

namespace ArenaSaga.Game.Campaign;

/// <summary>Starts a looping animation on every spectator of a crowd, each on a clip drawn from <see cref="names"/> and at its own time, so neighbours are out of step.</summary>
public sealed class Audience : Behaviour
{
    /// <summary>How many of the first names are drawn from: the last of the six default clips is never picked.</summary>
    public const int Choices = 5;

    /// <summary>The clip names drawn from.</summary>
    public string[] names = { "idle", "applause", "applause2", "celebration", "celebration2", "celebration3" };

    /// <summary>Puts an audience on the crowd of an arena built by the fighting framework; a crowd kept from an earlier fight has one already.</summary>
    public static void AddTo(SceneObject arena)
    {
        ArgumentNullException.ThrowIfNull(arena);
        SceneObject crowd = arena.Transform.Find(ArenaDressing.CrowdName)?.SceneObject ?? arena;
        if (crowd.GetComponent<Audience>() is null)
        {
            crowd.AddComponent<Audience>();
        }
    }

    protected override void OnFirstActivation()
    {
        var players = new List<ClipPlayer>();
        SceneObject.GetComponentsInChildren(players, includeInactive: true);
        foreach (ClipPlayer player in players)
        {
            string name = names[Services.Rng.Range(0, Math.Min(Choices, names.Length))];
            AddCrowdClips(player);
            player.WrapMode = ClipWrap.Loop;
            player.CrossFade(name);
            if (player.GetState(name) is { } state)
            {
                state.Time = Services.Rng.Range(0f, 3f);
            }
        }
    }

    /// <summary>The crowd's clips, on a spectator that does not carry them yet.</summary>
    private static void AddCrowdClips(ClipPlayer player)
    {
        IReadOnlyList<AnimationClip> clips = CrowdClips.All;
        for (int i = 0; i < clips.Count; i++)
        {
            if (!Carries(player, clips[i].Name))
            {
                player.AddClip(clips[i]);
            }
        }
    }

    /// <summary>Looks through the player's own clips: asking for a missing state would log it as a fault.</summary>
    private static bool Carries(ClipPlayer player, string name)
    {
        foreach (AnimationClip clip in player.Clips)
        {
            if (clip.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}

/*
 * Checks the player's distance each frame and moves between shut and open, cross-fading the
 * matching clip. Two flags carry the state: chestOpened follows the lid and can change many times,
 * while empty is set at the first opening and stays set, so later openings pay nothing. On that
 * first opening Spawning draws and scatters the coins, then empty is set, and only then is
 * OpenedEvent raised, so listeners already see IsEmpty as true.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Exploration;

/// <summary>A treasure chest: E within 2 opens it and, the first time only, scatters 1 to 9 coins round it; it shuts once the player is beyond 3.</summary>
public sealed class Chest : Behaviour
{
    public const float OpenDistance = 2.0f;
    /// <summary>
    /// Larger than OpenDistance so the lid doesn't flicker at one boundary: at 2.5 an open chest
    /// stays open and a shut one can't be opened.
    /// </summary>
    public const float CloseDistance = 3.0f;

    /// <summary>Bus event raised when a chest pays out.</summary>
    public const string OpenedEvent = "chestOpened";

    private bool chestOpened;
    private bool empty;
    private SceneObject? objPlayer;
    private int goldCount;
    public SceneObject? loot;
    private ClipPlayer? _clips;

    public bool IsOpen => chestOpened;

    public bool IsEmpty => empty;

    /// <summary>Coins of the payout (0 before it).</summary>
    public int GoldCount => goldCount;

    protected override void OnFirstActivation()
    {
        objPlayer = World.FindWithTag(LocomotionPlayer.PlayerTag);
        _clips = GetComponent<ClipPlayer>();
        if (_clips is null)
        {
            return;
        }

        _clips.Play("chestIdle");
        SetClamp("chestClose");
        SetClamp("chestOpen");
    }

    protected override void OnFrame()
    {
        if (objPlayer is null)
        {
            return;
        }

        float d = Vector3.Distance(Transform.Position, objPlayer.Transform.Position);
        if (Input.WentDown(Key.E) && d <= OpenDistance && !chestOpened)
        {
            _clips?.CrossFade("chestOpen");
            chestOpened = true;
            if (!empty)
            {
                Spawning();
                empty = true;
                EventManager.Notify(OpenedEvent);
            }
        }

        if (d > CloseDistance && chestOpened)
        {
            _clips?.CrossFade("chestClose");
            chestOpened = false;
        }
    }

    private void Spawning()
    {
        // The upper bound is excluded, giving 1 to 9. Drawn before the loot check, so GoldCount is
        // set even without a template.
        goldCount = Services.Rng.Range(1, 10);
        if (loot is null)
        {
            return;
        }

        Vector3 p = Transform.Position;
        for (int i = 0; i < goldCount; i++)
        {
            Vector3 r = Services.Rng.InsideUnitSphere;
            // The random Y is dropped, so coins lie at the chest's own height, less than about 4
            // units away on the ground plane. Each copy is activated explicitly, which lets the
            // template stay inactive.
            World.Instantiate(loot, new Vector3(p.X + 4f * r.X, p.Y, p.Z + 4f * r.Z), Quaternion.Identity).SetActive(true);
        }
    }

    private void SetClamp(string clip)
    {
        if (_clips?.GetState(clip) is { } state)
        {
            state.WrapMode = ClipWrap.Clamp;
        }
    }
}

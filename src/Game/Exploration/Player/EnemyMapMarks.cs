using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Exploration.Enemies;

namespace ArenaSaga.Game.Exploration;

/// <summary>Marks the monsters on the mini-map once the explorer has seen them (come within <see cref="SightRange"/>), and follows them there until they fall.</summary>
/// <remarks>The marks sit under the map's origin element, one map unit per world unit, as the player's and the quest's icons do; they are made on the first frame, once the monsters are in the scene.</remarks>
public sealed class EnemyMapMarks : Behaviour
{
    public const float SightRange = 45f;

    private readonly List<Enemy> _enemies = new();
    private readonly List<Image> _marks = new();
    private readonly List<bool> _seen = new();

    /// <summary>The map's origin element (world x = 0, z = 0).</summary>
    public Transform? Origin { get; set; }

    /// <summary>The mark's picture (a dot).</summary>
    public Engine.Rendering.Texture? Dot { get; set; }

    public Transform? Player { get; set; }

    /// <summary>How many monsters are marked now.</summary>
    public int Shown { get; private set; }

    protected override void OnFirstActivation()
    {
        if (Origin is null)
        {
            return;
        }

        World.FindObjectsOfType(_enemies);
        foreach (Enemy enemy in _enemies)
        {
            Image mark = UiFactory.CreateImage("Monster mark", Origin, Vector2.Zero, Vector2.Zero, new Vector2(9f, 9f), new Color(0.35f, 0.05f, 0.3f), Dot);
            mark.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            mark.RaycastTarget = false;
            mark.Enabled = false;
            _marks.Add(mark);
            _seen.Add(false);
        }
    }

    protected override void OnFrame()
    {
        Shown = 0;
        for (int i = 0; i < _enemies.Count; i++)
        {
            Enemy enemy = _enemies[i];
            bool standing = World.Exists(enemy) && enemy.alive;
            Vector3 at = standing ? enemy.Transform.Position : Vector3.Zero;
            if (standing && !_seen[i] && Player is not null && Vector3.Distance(at, Player.Position) <= SightRange)
            {
                _seen[i] = true;
            }

            bool shown = standing && _seen[i];
            _marks[i].Enabled = shown;
            if (shown)
            {
                _marks[i].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(at.X, -at.Z);
                Shown++;
            }
        }
    }
}

using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Shell;

/// <summary>Short notices for the player (a save partly read, saving off) shown one after another at the top of the screen, over every scene.</summary>
public sealed class PlayerNotice : Behaviour
{
    /// <summary>Seconds of real time each notice stays on screen.</summary>
    public const float ShowSeconds = 6f;

    /// <summary>Above the house banner and the adverts, so a notice is never hidden.</summary>
    public const int SortOrder = 950;

    private readonly Queue<string> _waiting = new();
    private SceneObject? _strip;
    private TextLabel? _label;
    private float _shownFor;

    /// <summary>The text on screen now, or null when none shows.</summary>
    public string? Current { get; private set; }

    /// <summary>Builds the notice strip (kept across scene loads) and queues <paramref name="notices"/>; nothing is built for none.</summary>
    public static PlayerNotice? Show(World world, IReadOnlyList<string> notices)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(notices);
        if (notices.Count == 0)
        {
            return null;
        }

        var root = new SceneObject(world, "PlayerNotice");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        Image strip = UiFactory.CreateImage("Strip", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(1000f, 44f), new Color(0.08f, 0.09f, 0.14f, 0.94f));
        TextLabel label = UiFactory.CreateLabel("Text", strip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(970f, 40f), "", 18f, new Color(1f, 0.9f, 0.55f));
        label.WordWrap = true;
        PlayerNotice notice = root.AddComponent<PlayerNotice>();
        notice._strip = strip.SceneObject;
        notice._label = label;
        foreach (string text in notices)
        {
            notice._waiting.Enqueue(text);
        }

        root.KeepAcrossLoads();
        notice.Next();
        return notice;
    }

    protected override void OnFrame()
    {
        if (Current is null)
        {
            return;
        }

        _shownFor += Clock.RealFrameTime;
        if (_shownFor >= ShowSeconds)
        {
            Next();
        }
    }

    private void Next()
    {
        _shownFor = 0f;
        Current = _waiting.Count > 0 ? _waiting.Dequeue() : null;
        _label!.Text = Current ?? "";
        _strip!.SetActive(Current is not null);
    }
}

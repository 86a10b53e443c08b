using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>What the result panel's buttons do: Home returns to the panel menu, Restart plays the level again, Next plays the next level once it is unlocked.</summary>
/// <remarks>
/// Each makes the tally's writes durable before the scene changes. The count opens all three buttons at its end;
/// Next stays closed while the next level is locked (a failed first mission), so it never looks as if it would work.
/// </remarks>
public sealed class ResultActions : Behaviour
{
    public const string HomeScene = "Adventure";

    /// <summary>The scene of the mission, reloaded by Restart and Next.</summary>
    public string MissionScene = "Village";

    /// <summary>The index ("Level") of the level just played.</summary>
    public int LevelIndex;

    private Engine.UI.Button? _next;

    public bool NextUnlocked => LevelIndex + 1 < Services.Prefs.ReadInt(PrefKeys.LevelLocks, 1);

    public void Bind(ResultScreen screen)
    {
        _next = screen.NextButton;
        screen.HomeButton?.AddListener(Home);
        screen.RestartButton?.AddListener(Restart);
        screen.NextButton?.AddListener(Next);
    }

    protected override void OnAfterFrame()
    {
        if (_next is { Interactable: true } && !NextUnlocked)
        {
            _next.Interactable = false;
        }
    }

    public void Home() => Go(HomeScene);

    public void Restart() => Go(MissionScene);

    public void Next()
    {
        if (!NextUnlocked)
        {
            return;
        }

        Services.Prefs.WriteInt(PrefKeys.PanelLevel, LevelIndex + 1);
        Go(MissionScene);
    }

    private void Go(string scene)
    {
        Services.Prefs.Flush();
        World.LoadSceneAsync(scene);
    }
}

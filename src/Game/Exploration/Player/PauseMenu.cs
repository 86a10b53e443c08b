using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Exploration;

/// <summary>Esc pauses the village: time stops, the pointer is freed and the menu shows Resume, the way back to the Adventure menu and Quit.</summary>
public sealed class PauseMenu : Behaviour
{
    public const string MenuSceneName = "Adventure";

    private float _timeScaleBefore = 1f;

    /// <summary>The menu's panel, hidden while playing.</summary>
    public SceneObject? Panel { get; set; }

    /// <summary>Components that take input while playing (the player, the camera); switched off while paused.</summary>
    public List<Behaviour> Controls { get; set; } = new();

    public bool Paused { get; private set; }

    protected override void OnFirstActivation() => Panel?.SetActive(false);

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Escape))
        {
            if (Paused)
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }
    }

    public void Pause()
    {
        if (Paused)
        {
            return;
        }

        Paused = true;
        _timeScaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        Input.PointerLocked = false;
        SetControls(false);
        Panel?.SetActive(true);
    }

    public void Resume()
    {
        if (!Paused)
        {
            return;
        }

        Paused = false;
        Clock.TimeScale = _timeScaleBefore;
        Input.PointerLocked = true;
        SetControls(true);
        Panel?.SetActive(false);
    }

    /// <summary>Leaves the village for the Adventure panel menu.</summary>
    public void BackToMenu()
    {
        Resume();
        Input.PointerLocked = false;
        World.LoadSceneAsync(MenuSceneName);
    }

    /// <summary>Closes the game.</summary>
    public void Quit() => World.Quit();

    private void SetControls(bool on)
    {
        for (int i = 0; i < Controls.Count; i++)
        {
            Controls[i].Enabled = on;
        }
    }
}

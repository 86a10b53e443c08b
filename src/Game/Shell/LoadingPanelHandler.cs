using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Shell;

/// <summary>On a loading panel: loads a scene by name when first shown, while an image's fill follows the load.</summary>
public sealed class LoadingPanelHandler : Behaviour
{
    /// <summary>Seconds a panel with <see cref="initialize"/> set waits before <see cref="LoadLevel"/> runs.</summary>
    public const float DelayedLoadSeconds = 5f;

    public Image? LoadingBar;
    public string NameofScene = "";
    public bool initialize;

    static LoadingPanelHandler() => ClassWideState.Register(static () => instance = null);

    /// <summary>The handler created last.</summary>
    public static LoadingPanelHandler? instance { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstActivation()
    {
        if (initialize)
        {
            Invoke(nameof(LoadLevel), DelayedLoadSeconds);
            return;
        }

        StartRoutine(nameof(LoadScene), LoadScene(NameofScene));
    }

    /// <summary>The delayed load of a panel with <see cref="initialize"/> set: loads <see cref="NameofScene"/>.</summary>
    public void LoadLevel() => StartRoutine(nameof(LoadScene), LoadScene(NameofScene));

    private IEnumerator LoadScene(string SceneName)
    {
        SceneLoad load = World.LoadSceneAsync(SceneName);
        while (!load.IsDone)
        {
            if (LoadingBar is not null)
            {
                LoadingBar.FillAmount = LoadProgress.Displayed(load.Progress);
            }

            yield return null;
        }
    }
}

using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Shell;

/// <summary>On a loading panel: loads a scene by name when first shown, while an image's fill follows the load.</summary>
/// <remarks>The built scene waits until the panel has been up <see cref="MinimumShownSeconds"/> since it was first shown, so its tip can be read.</remarks>
public sealed class LoadingPanelHandler : Behaviour
{
    /// <summary>Seconds a panel with <see cref="initialize"/> set waits before <see cref="LoadLevel"/> runs.</summary>
    public const float DelayedLoadSeconds = 5f;

    /// <summary>The least time the panel stays up, in real seconds.</summary>
    public const float MinimumShownSeconds = 2f;

    public Image? LoadingBar;
    public string NameofScene = "";
    public bool initialize;

    private float _shown;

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

    protected override void OnFrame() => _shown += Clock.RealFrameTime;

    /// <summary>The delayed load of a panel with <see cref="initialize"/> set: loads <see cref="NameofScene"/>.</summary>
    public void LoadLevel() => StartRoutine(nameof(LoadScene), LoadScene(NameofScene));

    private IEnumerator LoadScene(string SceneName)
    {
        SceneLoad load = World.LoadSceneAsync(SceneName);
        load.AllowSceneActivation = _shown >= MinimumShownSeconds;
        while (!load.IsDone)
        {
            load.AllowSceneActivation = _shown >= MinimumShownSeconds;
            if (LoadingBar is not null)
            {
                LoadingBar.FillAmount = LoadProgress.Displayed(load.Progress);
            }

            yield return null;
        }
    }
}

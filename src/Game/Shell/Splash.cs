using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Shell;

/// <summary>Waits a moment on the first scene, then loads the next scene by build index while a slider follows the load.</summary>
public sealed class Splash : Behaviour
{
    public float waitTime = 1.0f;
    public int LoadingSceneNumber;
    public Slider? sliderBar;

    protected override void OnFirstActivation()
    {
        sliderBar?.SceneObject.SetActive(false);
        StartRoutine(nameof(LoadNewScene), LoadNewScene(LoadingSceneNumber));
    }

    private IEnumerator LoadNewScene(int sceneName)
    {
        yield return Wait.Seconds(waitTime);
        sliderBar?.SceneObject.SetActive(true);
        SceneLoad load = World.LoadSceneAsync(sceneName);
        while (!load.IsDone)
        {
            if (sliderBar is not null)
            {
                sliderBar.Value = LoadProgress.Displayed(load.Progress);
            }

            yield return null;
        }
    }
}

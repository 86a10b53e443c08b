using System.Collections;
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Render;

/// <summary>Follows the measured frame rate: every <see cref="interval"/> seconds it switches to the controller's low, medium or high preset by the average of the last second.</summary>
/// <remarks>
/// One adapter lives per process (created with the first scene, kept across loads). While the player has
/// picked a level by hand (<see cref="QualityChoice"/>) it only measures and shows the rate.
/// </remarks>
public sealed class AdaptQuality : Behaviour
{
    /// <summary>The developer log line written before each evaluation, followed by the average.</summary>
    public const string AverageLogLine = "Current Average Framerate is: ";

    public float interval;
    public TextLabel? FPSText;
    public int MaxLowFPS;
    public int MaxMedFPS;
    public bool DebugFPS;

    private int numberOfDataPoints;
    private float currentAverageFps;

    static AdaptQuality() => ClassWideState.Register(static () => instance = null);

    /// <summary>The scene object of the one live adapter.</summary>
    public static SceneObject? instance { get; private set; }

    /// <summary>The running average the next evaluation will use.</summary>
    public float CurrentAverage => currentAverageFps;

    protected override void OnCreate()
    {
        if (instance is null || !World.Exists(instance))
        {
            instance = SceneObject;
            SceneObject.KeepAcrossLoads();
        }
        else
        {
            World.DestroyImmediate(SceneObject);
        }
    }

    protected override void OnFirstActivation() => StartRoutine(nameof(AutoAdaptQuality), AutoAdaptQuality());

    /// <summary>A frame that took no game time (the game paused) says nothing about the rate and is left out: its sample would be infinite and turn the average into not-a-number.</summary>
    protected override void OnFrame()
    {
        if (Clock.FrameTime > 0f)
        {
            UpdateCumulativeAverageFPS(1f / Clock.FrameTime);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (DebugFPS)
        {
            Services.Log.Write(FpsTexts.Whole(currentAverageFps));
        }

        if (World.Exists(FPSText))
        {
            FPSText!.Text = FpsTexts.Average(currentAverageFps);
        }
    }

    private float UpdateCumulativeAverageFPS(float newFPS)
    {
        numberOfDataPoints++;
        currentAverageFps += (newFPS - currentAverageFps) / numberOfDataPoints;
        return currentAverageFps;
    }

    // The waits are made once (a wait holds no progress), so the checks every few seconds allocate nothing.
    private IEnumerator AutoAdaptQuality()
    {
        Wait settle = Wait.Seconds(1f);
        float measured = interval;
        Wait measure = Wait.Seconds(measured - 1f);
        yield return settle;
        while (true)
        {
            Evaluate();
            if (measured != interval)
            {
                measured = interval;
                measure = Wait.Seconds(measured - 1f);
            }

            yield return measure;
            numberOfDataPoints = 0;
            currentAverageFps = 0f;
            yield return settle;
        }
    }

    /// <summary>The preset an evaluation picks for an average: low under <see cref="MaxLowFPS"/>, medium (keeping anti-aliasing) under <see cref="MaxMedFPS"/>, else high; not-a-number is no less than either.</summary>
    public (int Index, bool ApplyExpensiveChanges) PresetFor(float average, AppController controller)
    {
        if (average < MaxLowFPS)
        {
            return (controller.LowIndex, true);
        }

        return average < MaxMedFPS ? (controller.MedIndex, false) : (controller.HighIndex, true);
    }

    private void Evaluate()
    {
        if (DebugFPS)
        {
            Services.Log.Write(AverageLogLine + currentAverageFps.ToString(CultureInfo.InvariantCulture));
        }

        // The controller holds the presets; without one there is nothing to switch to.
        if (AppController.Instance is not { } controller || QualityChoice.IsHandPicked(Services.Prefs))
        {
            return;
        }

        (int index, bool expensive) = PresetFor(currentAverageFps, controller);
        GraphicsQuality.Set(World, index, expensive);
    }
}

/*
 * Each frame picks a level from the camera's distance and calls ChangeLod only when it differs
 * from the current one. All models are hidden at first activation, so at most one is visible
 * afterwards.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Exploration;

/// <summary>Shows one detail model by the viewing camera's distance: the model of the first switch distance greater than it.</summary>
public sealed class LODcontrol : Behaviour
{
    public float[] distRanges = Array.Empty<float>();
    public SceneObject?[] lodModels = Array.Empty<SceneObject?>();
    public Camera? playerCam;
    private int current = -2;

    /// <summary>The level shown, −2 before the first switch.</summary>
    public int Current => current;

    protected override void OnFirstActivation()
    {
        for (int i = 0; i < lodModels.Length; i++)
        {
            lodModels[i]?.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (playerCam is null)
        {
            return;
        }

        float d = Vector3.Distance(playerCam.Transform.Position, Transform.Position);
        // Distances must ascend, as the first greater one wins. With ranges 10 and 30, distance 10
        // gives level 1 and distance 50 gives level 2, which shows a third model if there is one
        // and otherwise nothing.
        int level = distRanges.Length;
        for (int i = 0; i < distRanges.Length; i++)
        {
            if (distRanges[i] > d)
            {
                level = i;
                break;
            }
        }

        if (level != current)
        {
            ChangeLod(level);
        }
    }

    /// <summary>
    /// Call it with a level other than Current: the new model is shown before the old is hidden, so
    /// repeating a level would hide it.
    /// </summary>
    public void ChangeLod(int level)
    {
        if (level >= 0 && level < lodModels.Length)
        {
            lodModels[level]?.SetActive(true);
        }

        if (current >= 0 && current < lodModels.Length)
        {
            lodModels[current]?.SetActive(false);
        }

        current = level;
    }
}

/*
 * Runs a window's fade as an iterator that writes WindowAlpha once per step, which Draw then
 * applies. While animationCurrentMethod is set, Draw takes visibility from mShowWindowInternal;
 * otherwise it uses mShowWindow, which this routine reads but never writes.
 */
using System.Collections;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.WindowKit;

/// <summary>The fade routine: opacity moves linearly over <see cref="FadeDuration"/>, continuing from wherever it is.</summary>
public sealed partial class UIWindow
{
    private IEnumerator Fade(FadeMethods method)
    {
        // Tested at the first step, so setting mShowWindow to the target state before then cancels
        // the fade.
        if ((method == FadeMethods.In && mShowWindow) || (method == FadeMethods.Out && !mShowWindow))
        {
            yield break;
        }

        animationCurrentMethod = method;
        if (method is not (FadeMethods.In or FadeMethods.Out))
        {
            animationCurrentMethod = FadeMethods.None;
            yield break;
        }

        GameClock clock = World.Clock;
        float duration = FadeDuration;
        float startAlpha = WindowAlpha;
        double now = clock.GameTime;
        if (method == FadeMethods.In)
        {
            mShowWindowInternal = true;
            OnShowWindow(WindowId);
            float remaining = duration - duration * startAlpha;
            // With duration 2 and alpha 0.25, start lies 0.5 s back and 1.5 s remain.
            double start = now - (duration - remaining);

            // The loop runs until start + D, so a fade reversed part-way carries on at the same rate to its end value.
            while ((now = clock.GameTime) < start + duration)
            {
                // A zero duration skips the loop, so this never divides by zero.
                WindowAlpha = (float)((now - start) / duration);
                yield return null;
            }

            WindowAlpha = 1f;
            animationCurrentMethod = FadeMethods.None;
        }
        else
        {
            float remaining = duration * startAlpha;
            double start = now - (duration - remaining);
            while ((now = clock.GameTime) < start + duration)
            {
                WindowAlpha = (float)((start + duration - now) / duration);
                yield return null;
            }

            // Cleared only after the loop, because Draw must keep showing the window while it
            // fades.
            mShowWindowInternal = false;
            WindowAlpha = 0f;
            OnHideWindow(WindowId);
            animationCurrentMethod = FadeMethods.None;
        }
    }
}

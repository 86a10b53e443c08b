/*
 * Polls the sandbox's keys each frame, applies quality and camera changes, then refreshes the
 * status text from the resulting state. The leading camera is chosen purely through priorities,
 * first set on activation, so Cameras should be filled before then. The last shown values are
 * remembered to avoid rebuilding an unchanged label.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Engine.VirtualCameras;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>The sandbox's keys: quality down / up, which virtual camera leads, and the status line that reports them.</summary>
public sealed class SandboxControls : Behaviour
{
    private const int LeadPriority = 30;

    /// <summary>
    /// No camera index is -1, so the first refresh with a label present writes the text.
    /// </summary>
    private int _shownQuality = -1;
    private bool _shownCombined;
    private int _shownCamera = -1;
    private int _leadCamera;

    public PropCombineToggle? Props { get; set; }

    public VirtualCamera[] Cameras { get; set; } = Array.Empty<VirtualCamera>();

    public TextLabel? Status { get; set; }

    protected override void OnFirstActivation() => Lead(0);

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Q))
        {
            Services.Quality.SetQualityLevel(Services.Quality.Level - 1, true);
        }

        if (Input.WentDown(Key.E))
        {
            Services.Quality.SetQualityLevel(Services.Quality.Level + 1, true);
        }

        // The length check also keeps the remainder below from dividing by zero.
        if (Input.WentDown(Key.V) && Cameras.Length > 0)
        {
            Lead((_leadCamera + 1) % Cameras.Length);
        }

        RefreshStatus();
    }

    /// <summary>Raises one virtual camera above the others, so the director blends to it.</summary>
    private void Lead(int index)
    {
        _leadCamera = index;
        for (int i = 0; i < Cameras.Length; i++)
        {
            // The others keep descending priorities by position: with three cameras and index 1,
            // they become 10, 30 and 8.
            Cameras[i].Priority = i == index ? LeadPriority : 10 - i;
        }
    }

    /// <summary>Rebuilds the status text only when something it shows has changed.</summary>
    private void RefreshStatus()
    {
        bool combined = Props?.ShowingCombined ?? false;
        // Without a label the remembered values stay untouched, so one assigned later is filled on
        // the next frame.
        if (Status is null || (_shownQuality == Services.Quality.Level && _shownCombined == combined && _shownCamera == _leadCamera))
        {
            return;
        }

        _shownQuality = Services.Quality.Level;
        _shownCombined = combined;
        _shownCamera = _leadCamera;
        string camera = Cameras.Length > 0 ? Cameras[_leadCamera].Name : "none";
        Status.Text = $"Props: {(combined ? "combined" : "separate")}   Quality: {Services.Quality.Name}   Camera: {camera}";
    }
}

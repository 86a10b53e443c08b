using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Shows either the separate props or their combined copy; a key switches between them.</summary>
public sealed class PropCombineToggle : Behaviour
{
    public SceneObject? Separate { get; set; }

    public SceneObject? Combined { get; set; }

    public Key ToggleKey { get; set; } = Key.C;

    /// <summary>True while the combined copy is the one shown.</summary>
    public bool ShowingCombined { get; private set; }

    public void Show(bool combined)
    {
        ShowingCombined = combined;
        Separate?.SetActive(!combined);
        Combined?.SetActive(combined);
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(ToggleKey))
        {
            Show(!ShowingCombined);
        }
    }
}

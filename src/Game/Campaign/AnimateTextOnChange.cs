using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign.Animation;

namespace ArenaSaga.Game.Campaign;

/// <summary>Pulses a text label through its animator whenever the label's text changes (a coin counter, a score).</summary>
/// <remarks>Checked each physics step: a change and a change back within one step go unnoticed.</remarks>
public sealed class AnimateTextOnChange : Behaviour
{
    /// <summary>The text last seen.</summary>
    public string lastText = "";

    /// <summary>The label on the same object.</summary>
    public TextLabel? t;

    private AnimationStateMachine? _animator;

    protected override void OnFirstActivation()
    {
        t = SceneObject.GetComponent<TextLabel>();
        _animator = SceneObject.GetComponent<AnimationStateMachine>();
        lastText = t?.Text ?? "";
    }

    protected override void OnPhysicsStep()
    {
        if (t is null || string.Equals(t.Text, lastText, StringComparison.Ordinal))
        {
            return;
        }

        lastText = t.Text;
        _animator?.SetTrigger(TextPulseGraph.Go);
    }
}

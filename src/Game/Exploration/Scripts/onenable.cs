using ArenaSaga.Engine.Core;

#pragma warning disable CS8981 // the component keeps its all-lower-case name

namespace ArenaSaga.Game.Exploration;

/// <summary>Shows a button (by default the first object tagged "Rage") every time its own object is activated.</summary>
public sealed class onenable : Behaviour
{
    public const string RageTag = "Rage";

    public SceneObject? btn;

    protected override void OnActivate()
    {
        btn ??= World.FindWithTag(RageTag);
        btn?.SetActive(true);
    }
}

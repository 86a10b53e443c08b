using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Shows a button when its own object is created.</summary>
public sealed class setActive : Behaviour
{
    public SceneObject? btnn;

    protected override void OnCreate()
    {
        Services.Log.Write("haha");
        btnn?.SetActive(true);
    }
}

using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Exploration;

/// <summary>The references of a cut-scene trigger: the scene part to show, what it involves, its length and its fade. Nothing plays it yet.</summary>
public sealed class CutScene : Component
{
    public SceneObject? cutScene;
    public SceneObject?[] interactiveObjects = Array.Empty<SceneObject?>();
    public float time;
    public Image? fadeImage;
}

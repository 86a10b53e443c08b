using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Drives the immediate-mode GUI passes of a frame: one per queued input event, then a repaint.</summary>
public sealed class GuiSystem
{
    private readonly World _world;

    internal GuiSystem(World world) => _world = world;

    internal void RunPasses(BehaviourList guiBehaviours, DrawList2D overlay)
    {
        if (guiBehaviours.Count == 0)
        {
            return;
        }

        _world.WalkGuiPass(guiBehaviours);
    }
}

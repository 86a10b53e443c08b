using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Drives the immediate-mode GUI passes of a frame: for each queued input event a layout pass and the event's pass, then a layout pass and a repaint.</summary>
public sealed class GuiSystem
{
    private readonly World _world;
    private readonly GuiContext _context;

    internal GuiSystem(World world)
    {
        _world = world;
        _context = new GuiContext(world.Input);
    }

    /// <summary>Where text fields copy to and paste from; the desktop backend sets the system clipboard here.</summary>
    public IClipboard Clipboard
    {
        get => _context.Clipboard;
        set => _context.Clipboard = value;
    }

    /// <summary>Passes run in the last frame (for tools and tests).</summary>
    public int PassesLastFrame { get; private set; }

    internal void RunPasses(BehaviourList guiBehaviours, DrawList2D overlay)
    {
        PassesLastFrame = 0;
        if (guiBehaviours.Count == 0)
        {
            return;
        }

        _context.BeginFrame(overlay);
        try
        {
            IReadOnlyList<InputEvent> events = _world.Input.Events;
            for (int i = 0; i < events.Count; i++)
            {
                InputEvent input = events[i];
                RunPass(GuiEventType.Layout, input, guiBehaviours);
                RunPass(GuiContext.TypeOf(input.Type), input, guiBehaviours);
            }

            InputEvent none = default;
            RunPass(GuiEventType.Layout, none, guiBehaviours);
            RunPass(GuiEventType.Repaint, none, guiBehaviours);
        }
        finally
        {
            _context.EndFrame();
        }
    }

    private void RunPass(GuiEventType type, in InputEvent input, BehaviourList guiBehaviours)
    {
        _context.BeginPass(type, input);
        _world.WalkGuiPass(guiBehaviours);
        _context.EndPass();
        PassesLastFrame++;
    }
}

using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// Drives the immediate-mode GUI passes of a frame: a layout pass, each queued input event's pass, and the repaint,
/// with a new layout pass before an event or the repaint only when an event may have changed what is laid out.
/// </summary>
/// <remarks>
/// Pointer motion only moves the pointer over what is already laid out, so a run of moves shares the layout that
/// precedes it, and consecutive moves of the same kind (no button change between them) become one pass at the
/// last position with their movements summed. Presses, releases, keys, characters and the wheel may change any
/// state, so the next event (or the repaint) gets a fresh layout; so does a move that scrolled a view or dragged
/// a window, or whose handler said so with <see cref="Layout.Changed"/>. Every event still reaches the GUI, in order.
/// </remarks>
public sealed class GuiSystem
{
    private readonly World _world;
    private readonly GuiContext _context;

    internal GuiSystem(World world)
    {
        _world = world;
        _context = new GuiContext(world.Input, world.Services.Log);
    }

    /// <summary>Where text fields copy to and paste from; the desktop backend sets the system clipboard here.</summary>
    public IClipboard Clipboard
    {
        get => _context.Clipboard;
        set => _context.Clipboard = value;
    }

    /// <summary>Passes run in the last frame (for tools and tests).</summary>
    public int PassesLastFrame { get; private set; }

    /// <summary>Layout passes among them.</summary>
    public int LayoutPassesLastFrame { get; private set; }

    internal void RunPasses(BehaviourList guiBehaviours, DrawList2D overlay)
    {
        PassesLastFrame = 0;
        LayoutPassesLastFrame = 0;
        if (guiBehaviours.Count == 0)
        {
            return;
        }

        _context.BeginFrame(overlay, _world.Services.Font, StackMark.Here());
        try
        {
            InputEvent none = default;
            bool stale = true;
            IReadOnlyList<InputEvent> events = _world.Input.Events;
            for (int i = 0; i < events.Count; i++)
            {
                InputEvent input = events[i];
                bool motion = IsMotion(input.Type);
                if (motion)
                {
                    input = Coalesce(events, ref i);
                }

                if (stale)
                {
                    RunPass(GuiEventType.Layout, none, guiBehaviours);
                }

                RunPass(GuiContext.TypeOf(input.Type), input, guiBehaviours);
                stale = !motion || _context.TakeLayoutRequest();
            }

            if (stale)
            {
                RunPass(GuiEventType.Layout, none, guiBehaviours);
            }

            RunPass(GuiEventType.Repaint, none, guiBehaviours);
        }
        finally
        {
            _context.EndFrame();
        }
    }

    private static bool IsMotion(InputEventType type) => type is InputEventType.PointerMove or InputEventType.PointerDrag;

    /// <summary>Merges the moves of one kind that follow event <paramref name="i"/> into it; leaves <paramref name="i"/> on the last merged.</summary>
    private static InputEvent Coalesce(IReadOnlyList<InputEvent> events, ref int i)
    {
        InputEvent merged = events[i];
        while (i + 1 < events.Count && events[i + 1].Type == merged.Type)
        {
            InputEvent next = events[++i];
            merged = merged with { Position = next.Position, Delta = merged.Delta + next.Delta };
        }

        return merged;
    }

    private void RunPass(GuiEventType type, in InputEvent input, BehaviourList guiBehaviours)
    {
        _context.BeginPass(type, input);
        _world.WalkGuiPass(guiBehaviours);
        _context.EndPass();
        PassesLastFrame++;
        LayoutPassesLastFrame += type == GuiEventType.Layout ? 1 : 0;
    }
}

using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Gui;

/// <summary>
/// A whole GUI frame with one pointer event (its layout and event passes, then layout and repaint), ours and
/// Dear ImGui's, on the same three workloads: 200 buttons in a window; a 4-column, 500-row scrolling table;
/// 20 windows of 10 labels and 5 buttons. The table's body scrolls every frame; Dear ImGui submits only the rows
/// in view through its list clipper. Ours includes laying out the glyphs of every text command, as the
/// window's text renderer does before it draws them (Dear ImGui builds its glyphs' vertices in its frame).
/// Run through bench/imgui/run.sh.
/// </summary>
[MemoryDiagnoser]
public class GuiFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private GuiWorkload _workload = null!;
    private int _frame;

    /// <summary>0 buttons, 1 table, 2 windows.</summary>
    [Params(0, 1, 2)]
    public int Workload { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ClassWideState.ResetAll();
        _host = new HeadlessHost();
        _workload = new SceneObject(_host.World, "Workload").AddComponent<GuiWorkload>();
        _workload.Workload = Workload;
        ImGuiPeer.Init();
        for (int i = 0; i < 200; i++)
        {
            Ours();
            DearImGui();
        }
    }

    [Benchmark]
    public float Ours()
    {
        _workload.ScrollY = ScrollFor(_frame);
        _host.MovePointer(PointerFor(_frame++));
        _host.Step();
        return LayOutGlyphs(_host.World.Overlay, _host.World.Services.Font);
    }

    [Benchmark(Baseline = true)]
    public int DearImGui()
    {
        float scroll = ScrollFor(_frame);
        Vector2 pointer = PointerFor(_frame++);
        return ImGuiPeer.Frame(Workload, pointer.X, pointer.Y, scroll);
    }

    /// <summary>Every glyph quad of the frame's text commands; returns a sum of them so the work cannot be left out.</summary>
    private static float LayOutGlyphs(DrawList2D overlay, Font font)
    {
        float sum = 0f;
        ReadOnlySpan<DrawCommand> commands = overlay.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            if (command.Kind != DrawCommandKind.Text || string.IsNullOrEmpty(command.Text))
            {
                continue;
            }

            // Summed per text first, from after the calls: a running total kept across calls lives in memory (no
            // vector register survives a call), and its store-to-load chain would cost more than yielding the quads.
            TextLayout layout = CommandText.Layout(command, font);
            float textSum = 0f;
            foreach (GlyphQuad quad in layout)
            {
                textSum += quad.Destination.X;
            }

            sum += textSum;
        }

        return sum;
    }

    /// <summary>The table's body moves to a new place every frame, over the first half of its rows.</summary>
    private static float ScrollFor(int frame) => frame % 50 * 97f;

    /// <summary>The pointer wanders over the workload so hover changes from frame to frame.</summary>
    private static Vector2 PointerFor(int frame) => new(60f + frame % 7 * 40f, 80f + frame % 11 * 50f);
}

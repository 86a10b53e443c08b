using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Gui;

/// <summary>
/// A whole GUI frame with one pointer event (its layout and event passes, then layout and repaint), ours and
/// Dear ImGui's, on the same three workloads: 200 buttons in a window; a 4-column, 500-row scrolling table;
/// 20 windows of 10 labels and 5 buttons. Run through bench/imgui/run.sh.
/// </summary>
[MemoryDiagnoser]
public class GuiFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    /// <summary>0 buttons, 1 table, 2 windows.</summary>
    [Params(0, 1, 2)]
    public int Workload { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ClassWideState.ResetAll();
        DevLog.EchoToStderr = false;
        _host = new HeadlessHost();
        new SceneObject(_host.World, "Workload").AddComponent<GuiWorkload>().Workload = Workload;
        ImGuiPeer.Init();
        for (int i = 0; i < 200; i++)
        {
            Ours();
            DearImGui();
        }
    }

    [Benchmark]
    public void Ours()
    {
        _host.MovePointer(PointerFor(_frame++));
        _host.Step();
    }

    [Benchmark(Baseline = true)]
    public int DearImGui()
    {
        Vector2 pointer = PointerFor(_frame++);
        return ImGuiPeer.Frame(Workload, pointer.X, pointer.Y);
    }

    /// <summary>The pointer wanders over the workload so hover changes from frame to frame.</summary>
    private static Vector2 PointerFor(int frame) => new(60f + frame % 7 * 40f, 80f + frame % 11 * 50f);
}

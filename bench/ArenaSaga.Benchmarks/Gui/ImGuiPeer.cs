/*
 * Forwards the benchmark's calls to a native library through two imported functions. The static
 * constructor runs before the first of them and registers Resolve, which finds the library file
 * through an environment variable.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace ArenaSaga.Benchmarks.Gui;

/// <summary>Calls the Dear ImGui peer (bench/imgui, built by bench/imgui/build.sh; ARENASAGA_IMGUI_LIB names the library).</summary>
internal static class ImGuiPeer
{
    private const string Library = "imguibench";

    /// <summary>
    /// The runtime accepts one resolver per assembly and throws on a second registration, so
    /// further native libraries must be handled inside Resolve.
    /// </summary>
    static ImGuiPeer() => NativeLibrary.SetDllImportResolver(typeof(ImGuiPeer).Assembly, Resolve);

    public static void Init() => imgui_bench_init();

    public static int Frame(int workload, float x, float y, float scrollY) => imgui_bench_frame(workload, x, y, scrollY);

    [DllImport(Library)]
    private static extern void imgui_bench_init();

    [DllImport(Library)]
    private static extern int imgui_bench_frame(int workload, float x, float y, float scrollY);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
        {
            // Zero hands other library names back to the runtime's default search.
            return IntPtr.Zero;
        }

        string? file = Environment.GetEnvironmentVariable("ARENASAGA_IMGUI_LIB");
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
        {
            throw new DllNotFoundException("The Dear ImGui peer is not built: run bench/imgui/run.sh (it builds it and sets ARENASAGA_IMGUI_LIB).");
        }

        return NativeLibrary.Load(file);
    }
}

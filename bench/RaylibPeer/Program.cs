using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ArenaSaga.RaylibPeer;
using Raylib_cs;

// A comparison peer for the game's window frame: a 1280×720 window drawing 300 lit cubes over a ground with
// raw Raylib-cs calls, either as 300 separate draws or as one merged mesh, timed the way the game's --bench
// times its frames (a warm-up, then the frames asked for) and printed as the same kind of JSON line.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RaylibPeer -- [--merged] [--frames N]
const int Columns = 20;
const int Rows = 15;
const int WarmupFrames = 120;

bool merged = args.Contains("--merged");
int frames = 600;
int framesAt = Array.IndexOf(args, "--frames");
if (framesAt >= 0 && (framesAt + 1 >= args.Length || !int.TryParse(args[framesAt + 1], CultureInfo.InvariantCulture, out frames) || frames <= 0))
{
    Console.Error.WriteLine("usage: RaylibPeer [--merged] [--frames N]");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Raylib peer");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no display found: run under xvfb-run");
    return 1;
}

Raylib.SetTargetFPS(0);
Shader shader = Raylib.LoadShaderFromMemory(PeerShaders.Vertex, PeerShaders.Fragment);
Material material = Raylib.LoadMaterialDefault();
material.Shader = shader;
Mesh cube = Raylib.GenMeshCube(1f, 1f, 1f);
Mesh ground = Raylib.GenMeshPlane(80f, 80f, 1, 1);
Matrix4x4[] places = CubePlaces();
Color[] colours = CubeColours();
Mesh mergedCubes = merged ? PeerMeshes.Merge(cube, places, colours) : default;
var camera = new Camera3D(new Vector3(0f, 9f, 26f), new Vector3(0f, 2f, 0f), new Vector3(0f, 1f, 0f), 50f, CameraProjection.Perspective);

var timings = new double[frames];
TimeSpan processorAtStart = TimeSpan.Zero;
for (int frame = 0; frame < WarmupFrames + frames && !Raylib.WindowShouldClose(); frame++)
{
    if (frame == WarmupFrames)
    {
        processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    }

    long start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(170, 200, 235, 255));
    Raylib.BeginMode3D(camera);
    DrawMesh(ground, new Color(200, 180, 140, 255), Matrix4x4.Identity);
    if (merged)
    {
        DrawMesh(mergedCubes, Color.White, Matrix4x4.Identity);
    }
    else
    {
        for (int i = 0; i < places.Length; i++)
        {
            DrawMesh(cube, colours[i], places[i]);
        }
    }

    Raylib.EndMode3D();
    Raylib.EndDrawing();
    if (frame >= WarmupFrames)
    {
        timings[frame - WarmupFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds / frames;
Array.Sort(timings);
double p95 = timings[(int)Math.Min(timings.Length - 1, Math.Ceiling(timings.Length * 0.95) - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"scene\":\"{(merged ? "peer merged cubes" : "peer separate cubes")}\",\"frames\":{frames},\"msPerFrame\":{timings.Average():0.###},\"p95Ms\":{p95:0.###},\"warmupFrames\":{WarmupFrames},\"drawCalls\":{(merged ? 2 : places.Length + 1)},\"cpuMsPerFrame\":{cpuMs:0.##}}}"));
Raylib.CloseWindow();
return 0;

void DrawMesh(Mesh mesh, Color colour, Matrix4x4 model)
{
    unsafe
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
    }

    Raylib.DrawMesh(mesh, material, model);
}

static Matrix4x4[] CubePlaces()
{
    var places = new Matrix4x4[Columns * Rows];
    for (int i = 0; i < places.Length; i++)
    {
        float x = (i % Columns - (Columns - 1) * 0.5f) * 1.6f;
        float z = -(i / Columns) * 1.6f;
        float y = 0.5f + (i * 7 % 5) * 0.3f;

        // Raylib takes column-vector matrices: the transpose of System.Numerics' row-vector ones.
        places[i] = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(i * 0.37f) * Matrix4x4.CreateTranslation(x, y, z));
    }

    return places;
}

static Color[] CubeColours()
{
    var colours = new Color[Columns * Rows];
    for (int i = 0; i < colours.Length; i++)
    {
        colours[i] = new Color((byte)(90 + i * 37 % 160), (byte)(90 + i * 61 % 160), (byte)(90 + i * 83 % 160), (byte)255);
    }

    return colours;
}

using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Adventure;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Adventure;

/// <summary>The "Adventure" scene headless: a steady frame on each panel, and a panel change with its frame.</summary>
[MemoryDiagnoser]
public class PanelMenuBenchmarks
{
    private HeadlessHost _host = null!;
    private CANVASMANAGER _menu = null!;

    /// <summary>Which panel is up during the steady frames.</summary>
    [Params("MainMenu", "Characterscreen", "LevelSelection", "SettingScreen")]
    public string Panel { get; set; } = "MainMenu";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(BuildList.Create());
        _host.World.LoadScene(AdventureSceneBuilder.SceneName);
        _host.Step(3);
        _menu = _host.World.FindObjectOfType<CANVASMANAGER>()!;
        switch (Panel)
        {
            case "Characterscreen":
                _menu.Play();
                break;
            case "LevelSelection":
                _menu.Play();
                _menu.Select();
                break;
            case "SettingScreen":
                _menu.setting();
                break;
        }

        _host.Step(120);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step();

    /// <summary>Two changes (on to the next panel and back again), each with its frame; the time is per change.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public void PanelChange()
    {
        if (Panel == "MainMenu")
        {
            _menu.Play();
        }
        else
        {
            _menu.setting();
        }

        _host.Step();
        _menu.back();
        _host.Step();
    }
}

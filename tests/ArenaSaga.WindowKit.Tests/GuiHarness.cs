using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit.Tests;

/// <summary>A headless world with one behaviour whose GUI pass runs the test's drawing code, on the toolkit skin.</summary>
public sealed class GuiHarness
{
    private static Skin? s_skin;

    public GuiHarness(Action drawPass)
    {
        ClassWideState.ResetAll();
        Host = new HeadlessHost();
        UIWindow.Attach(Host.World);
        s_skin ??= ToolkitSkin.Create();
        Probe = new SceneObject(Host.World, "Probe").AddComponent<GuiProbe>();
        Probe.Draw = () =>
        {
            Gui.Skin = s_skin;
            drawPass();
        };
    }

    public HeadlessHost Host { get; }

    public GuiProbe Probe { get; }

    public DrawList2D Overlay => Host.World.Overlay;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Moves the pointer and lets a frame repaint there (so windows notice it).</summary>
    public void Hover(Vector2 position)
    {
        Host.MovePointer(position);
        Host.Step();
    }

    public void Press(Vector2 position)
    {
        Host.MovePointer(position);
        Host.PointerDown();
        Host.Step();
    }

    public void Release(Vector2 position)
    {
        Host.MovePointer(position);
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>The quads drawn with this texture in the last frame.</summary>
    public List<DrawCommand> QuadsOf(Texture? texture)
    {
        var quads = new List<DrawCommand>();
        foreach (DrawCommand command in Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Quad && command.Texture == texture)
            {
                quads.Add(command);
            }
        }

        return quads;
    }

    public List<DrawCommand> TextsOf(string text)
    {
        var texts = new List<DrawCommand>();
        foreach (DrawCommand command in Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                texts.Add(command);
            }
        }

        return texts;
    }

    public static Style StyleOf(string name) => (s_skin ??= ToolkitSkin.Create()).GetStyle(name);
}

/// <summary>Runs the test's GUI code in every pass.</summary>
public sealed class GuiProbe : Behaviour
{
    public Action Draw { get; set; } = () => { };

    public List<GuiEventType> Passes { get; } = new();

    protected override void OnGuiPass()
    {
        Passes.Add(GuiEvent.Type);
        Draw();
    }
}

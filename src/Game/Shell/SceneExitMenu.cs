using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Shell;

/// <summary>The way out of a scene that has no pause of its own: Esc opens a small menu to go back to the main menu or quit.</summary>
/// <remarks>
/// Esc (or a pad's east button) opens and closes it; the pointer, the arrow keys or the pad's d-pad and
/// stick choose, Enter or the south button presses. It sits in a GUI window brought to the front, so it
/// draws over the scene's own windows and takes the pointer from them.
/// </remarks>
public sealed class SceneExitMenu : Behaviour
{
    public const int WindowId = 9100;
    public const string MainMenuText = "MAIN MENU";
    public const string QuitText = "QUIT";
    public const string TitleText = "Leave this scene?";

    private const float Width = 300f;
    private const float Height = 190f;
    private const float ButtonHeight = 44f;

    private static readonly Content s_mainMenu = new(MainMenuText);
    private static readonly Content s_quit = new(QuitText);
    private static readonly Content s_title = new(TitleText);
    private static readonly Color s_focusColour = new(0.9f, 0.75f, 0.35f);

    private readonly Skin _skin = PlainSkin.Create();
    private WindowFunction _draw = null!;
    private bool _leaving;

    public bool IsOpen { get; private set; }

    /// <summary>The highlighted choice: 0 main menu, 1 quit.</summary>
    public int Focus { get; private set; }

    /// <summary>Adds the menu to the scene being built.</summary>
    public static SceneExitMenu AddTo(World world) => new SceneObject(world, "SceneExitMenu").AddComponent<SceneExitMenu>();

    protected override void OnCreate()
    {
        _draw = DrawWindow;
    }

    protected override void OnFrame()
    {
        if (_leaving)
        {
            return;
        }

        if (Input.MenuBack)
        {
            IsOpen = !IsOpen;
            Focus = 0;
            return;
        }

        if (!IsOpen)
        {
            return;
        }

        if (Input.MenuStep.Y != 0f)
        {
            Focus = Input.MenuStep.Y > 0f ? 1 : 0;
        }
        else if (Input.MenuSubmit)
        {
            Choose(Focus);
        }
    }

    protected override void OnGuiPass()
    {
        if (!IsOpen || _leaving)
        {
            return;
        }

        var rect = new Rect((Gui.ScreenWidth - Width) * 0.5f, (Gui.ScreenHeight - Height) * 0.5f, Width, Height);
        Gui.Window(WindowId, rect, _draw, "", _skin.Window);
        Gui.BringWindowToFront(WindowId);
    }

    /// <summary>Runs after every behaviour's pass, under whatever skin the scene set last: it draws with its own.</summary>
    private void DrawWindow(int id)
    {
        Skin previous = Gui.Skin;
        Gui.Skin = _skin;
        try
        {
            DrawChoices();
        }
        finally
        {
            Gui.Skin = previous;
        }
    }

    private void DrawChoices()
    {
        Gui.Label(new Rect(20f, 14f, Width - 40f, 30f), s_title);
        for (int i = 0; i < 2; i++)
        {
            var button = new Rect(30f, 56f + i * (ButtonHeight + 14f), Width - 60f, ButtonHeight);
            if (i == Focus)
            {
                DrawFocusFrame(button);
            }

            if (Gui.Button(button, i == 0 ? s_mainMenu : s_quit))
            {
                Choose(i);
            }
        }
    }

    private void Choose(int choice)
    {
        if (choice == 1)
        {
            World.Quit();
            return;
        }

        _leaving = true;
        World.LoadSceneAsync(ArenaSceneBuilder.SceneName);
    }

    private static void DrawFocusFrame(Rect button)
    {
        const float thickness = 3f;
        float left = button.X - thickness;
        float top = button.Y - thickness;
        float width = button.Width + 2f * thickness;
        float height = button.Height + 2f * thickness;
        Gui.DrawTexture(new Rect(left, top, width, thickness), Texture.White, s_focusColour);
        Gui.DrawTexture(new Rect(left, button.Y + button.Height, width, thickness), Texture.White, s_focusColour);
        Gui.DrawTexture(new Rect(left, top, thickness, height), Texture.White, s_focusColour);
        Gui.DrawTexture(new Rect(button.X + button.Width, top, thickness, height), Texture.White, s_focusColour);
    }
}

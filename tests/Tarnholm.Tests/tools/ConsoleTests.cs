/*
 * Drives the in-game console as a player would, with key presses and typed text, and checks the
 * answers in the shared ConsoleLog. Build wires up the window with its actions, and each Frame
 * steps the runtime, draws the GUI and then closes the frame's input. The input, GUI focus and log
 * are static, so the constructor clears them before every test. The startLevel tests call the
 * commands directly, without the window.
 */
namespace Tarnholm.Tests.tools;

public sealed class ConsoleTests
{
    readonly Runtime runtime = new() { Strict = true };
    readonly ConsoleGUI window;
    readonly ConsoleToggler toggler;

    public ConsoleTests()
    {
        Input.Reset();
        Gui.Focused = null;
        ConsoleLog.Instance.log = "";
        runtime.Scenes.Add("trial", _ => { });
        runtime.RunScene("trial");
        (window, toggler) = Build();
        // One frame runs before any key is pressed, so the components have started by then.
        Frame();
    }

    /// <summary>The console as a scene holds it: the window, shut, with its open, close and submit actions and the game's commands.</summary>
    internal static (ConsoleGUI window, ConsoleToggler toggler) Build()
    {
        var console = new SceneObject("Console");
        var gui = new SceneObject("ConsoleWindow", console.Transform);
        var window = gui.Add<ConsoleGUI>();
        var submit = console.Add(new ConsoleSubmitAction { consoleGUI = window });
        var close = console.Add(new ConsoleCloseAction { ConsoleGui = gui });
        window.submitAction = submit;
        window.escapeAction = close;
        // The toggler sits on the parent object, which stays active, so it can still hear the key
        // while the window is shut. It shares its close action with the window's escape.
        var toggler = console.Add(new ConsoleToggler { ConsoleOpenAction = console.Add(new ConsoleOpenAction { ConsoleGui = gui }), ConsoleCloseAction = close });
        console.Add<TarnholmConsoleCommands>();
        gui.SetActive(false);
        return (window, toggler);
    }

    /// <summary>
    /// Input set before the call is seen by both the step and the GUI pass; NextFrame comes last
    /// because it ends that frame's input.
    /// </summary>
    void Frame()
    {
        runtime.Step(1 / 60f);
        Gui.Begin();
        runtime.Gui();
        Input.NextFrame();
    }

    void Press(Key key)
    {
        Input.KeyDown(key);
        Frame();
        Input.KeyUp(key);
        Frame();
    }

    /// <summary>
    /// The frame lets the window take the text in, so it must have run before Return submits the
    /// line.
    /// </summary>
    void Type(string text)
    {
        Input.TextTyped(text);
        Frame();
    }

    /// <summary>
    /// An empty line is submitted like any other. Its command name is empty, which leaves two
    /// spaces in the answer.
    /// </summary>
    [Theory]
    [InlineData("lights on", "> lights on\nCommand lights not found\n")]
    [InlineData("", "> \nCommand  not found\n")]
    public void The_back_quote_opens_the_console_and_a_typed_line_is_answered(string line, string answer)
    {
        Press(Key.Backquote);
        Assert.True(window.Object.ActiveSelf);
        Type(line);
        Press(Key.Return);
        Assert.Equal(answer, ConsoleLog.Instance.log);
        Assert.Equal("", window.input);
        Assert.Contains(Gui.List.Items, item => item.Text == "Console");
        Press(Key.Backquote);
        Assert.False(window.Object.ActiveSelf);
        Assert.False(toggler.consoleEnabled);
    }

    [Fact]
    public void Arguments_are_split_at_every_space_and_a_registered_command_answers()
    {
        string[]? heard = null;
        ConsoleCommandsRepository.Instance.RegisterCommand("echo", args =>
        {
            heard = args;
            return string.Join("|", args);
        });
        Press(Key.Backquote);
        // Splitting at each space gives echo, a, an empty string and b; the first is the command
        // and the other three are its arguments.
        Type("echo a  b");
        Press(Key.Return);
        Assert.Equal(["a", "", "b"], heard!);
        Assert.EndsWith("a||b\n", ConsoleLog.Instance.log, StringComparison.Ordinal);
        Assert.Equal("Command not found", ConsoleCommandsRepository.Instance.ExecuteCommand("nothing", []));
    }

    /// <summary>
    /// An empty name counts as missing, and anything after the first argument is ignored.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "startLevel needs the name of a level.")]
    [InlineData(new[] { "" }, "startLevel needs the name of a level.")]
    [InlineData(new[] { "a1_church", "x" }, "Started level a1_church")]
    public void startLevel_answers_with_the_level_or_with_what_is_missing(string[] args, string answer) =>
        Assert.Equal(answer, new TarnholmConsoleCommands().startLevel(args));

    [Fact]
    public void The_title_scenes_startLevel_without_a_name_starts_nothing()
    {
        // The title scene has a start level of its own, but it must not stand in for the missing
        // name; the loader tween staying null shows that no loading began.
        var title = new menuScript { start_level = "a1_ritual" };

        Assert.Equal("startLevel needs the name of a level.", title.startLevel([]));
        Assert.Null(title.zaduz_loader_tween);
    }
}

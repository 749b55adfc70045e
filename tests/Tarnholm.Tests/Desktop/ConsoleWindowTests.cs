using Tarnholm.Desktop;

namespace Tarnholm.Tests.Desktop;

/// <summary>The developers' console in a real window, opened and typed into with real keys.</summary>
public sealed class ConsoleWindowTests
{
    [WindowFact]
    public void The_back_quote_opens_the_console_and_a_line_typed_at_the_keyboard_is_answered()
    {
        Input.Reset();
        Gui.Focused = null;
        ConsoleLog.Instance.log = "";
        var runtime = new Runtime { Strict = true };
        ConsoleGUI? window = null;
        runtime.Scenes.Add("console", _ =>
        {
            new SceneObject("Camera").Add<Camera>();
            window = Tarnholm.Tests.tools.ConsoleTests.Build().window;
        });
        runtime.RunScene("console");
        using var host = new DesktopHost(runtime);
        host.Window.Show();
        Frames(host, 20);
        string id = XTool.WindowId();

        // A display without a window manager may hand the focus over late, and a key sent before it lands is
        // lost: the back-quote is sent again, focused afresh, only while the console is still shut.
        bool opened = false;
        for (int attempt = 0; attempt < 3 && !opened; attempt++)
        {
            XTool.Do($"windowfocus --sync {id}");
            Frames(host, 5);
            XTool.Do("key --delay 20 grave");
            opened = Until(host, () => window!.Object.ActiveSelf);
        }
        Assert.True(opened, "the back-quote opens the console");
        Frames(host, 5);
        XTool.Do("type --delay 20 \"lights on\"");
        Assert.True(Until(host, () => window!.input == "lights on"), $"typed \"{window!.input}\"");
        XTool.Do("key --delay 20 Return");
        Assert.True(Until(host, () => ConsoleLog.Instance.log.Length > 0), "the line is answered");

        Assert.Equal("> lights on\nCommand lights not found\n", ConsoleLog.Instance.log);
        XTool.Do("key --delay 20 grave");
        Assert.True(Until(host, () => !window.Object.ActiveSelf), "the back-quote closes it again");
    }

    /// <summary>Frames until the condition holds, for at most five seconds, as a busy X server may be slow.</summary>
    static bool Until(DesktopHost host, Func<bool> condition)
    {
        for (int i = 0; i < 330 && !condition(); i++)
        {
            host.Frame();
            Thread.Sleep(15);
        }
        return condition();
    }

    static void Frames(DesktopHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Frame();
            Thread.Sleep(15);
        }
    }
}

namespace Tarnholm;

/// <summary>The end scene: Activate fades the end music out, Escape quits, and a restart begins again at the intro.</summary>
public class end : Component
{
    protected override void OnStart()
    {
        Input.PointerVisible = false;
        if (Runtime.FindWithTag("AudioManager") is { } audio && Runtime.FindWithTag("AudioListener") is { } listener)
        {
            audio.Transform.Position = listener.Transform.Position;
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Escape))
        {
            Runtime.Quit();
        }
        if (TarnholmInput.Activate.WasPressed)
        {
            StorySound.FadeOutAndStop("end_music", 1);
        }
    }

    public void restart()
    {
        Runtime.FindWithTag("AudioManager")?.Destroy();
        Runtime.LoadScene("intro");
    }

    public void endIntro()
    {
    }
}

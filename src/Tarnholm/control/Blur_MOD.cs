namespace Tarnholm;

/// <summary>
/// Blurs the whole picture and can ramp the blur up. The passes themselves are the renderer's: this component
/// drives the camera's blur effect with its spread and counts its passes.
/// </summary>
public sealed class Blur_MOD : Component
{
    /// <summary>The shared blur level that the ramp raises; it is kept for the whole run.</summary>
    public static float i;

    [SceneField] public int iterations = 2;
    [SceneField] public bool fadeIn;
    [SceneField] public float fadeInSpeed = 2;
    [SceneField] public float maxBlur = 3;
    [SceneField] public float blurSpread;
    [SceneField] public string blurShader = "blur";

    Blur? effect;

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(blurShader))
        {
            Log.Info("No blur shader");
            Enabled = false;
            return;
        }
        effect = Object.Get<Blur>() ?? Object.Add<Blur>();
    }

    protected override void OnFixedFrame()
    {
        if (fadeIn)
        {
            blurSpread = i;
            i += fadeInSpeed * Clock.SmoothDeltaTime;
        }
        if (maxBlur <= i)
        {
            i = maxBlur;
        }
    }

    protected override void OnLateFrame()
    {
        if (effect.IsAlive())
        {
            effect.Amount = iterations <= 0 ? 0 : blurSpread * (iterations - 1) + 0.5f;
        }
    }

    protected override void OnDisable()
    {
        if (effect.IsAlive())
        {
            effect.Amount = 0;
        }
    }
}

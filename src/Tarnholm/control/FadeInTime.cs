/*
 * Runs a linear fade in three steps: SetInitAlpha stores the starting alpha, StartFading sets the
 * duration and releases the timer, and OnFrame lowers the alpha until it destroys the object.
 */
namespace Tarnholm;

/// <summary>Fades one after-image copy of a sprite out, then removes it.</summary>
public sealed class FadeInTime : Component
{
    [SceneField] public float fadeTime = 0.5f;
    public Sprite? mySprite;
    bool _ready;
    float _timePassed;
    float _initAlpha;

    public void SetInitAlpha(float initAlpha, object? mh)
    {
        _initAlpha = initAlpha;
        // Fetched here too, so the alpha can be set before OnStart has run.
        mySprite = Object.Get<Sprite>();
        if (mySprite != null)
        {
            mySprite.Color = mySprite.Color with { A = initAlpha };
        }
    }

    public void StartFading(float fTime)
    {
        fadeTime = fTime;
        _ready = true;
    }

    protected override void OnStart() => mySprite = Object.Get<Sprite>();

    protected override void OnFrame()
    {
        if (!_ready)
        {
            return;
        }
        _timePassed += Clock.DeltaTime;
        // Tested before the division below, so a fadeTime of zero ends the fade without dividing
        // by it.
        if (_timePassed >= fadeTime)
        {
            Object.Destroy();
            return;
        }
        if (mySprite != null)
        {
            // Starting at 0.8 with a fadeTime of 0.5, the alpha is 0.4 after 0.25 seconds.
            mySprite.Color = mySprite.Color with { A = _initAlpha - _initAlpha * _timePassed / fadeTime };
        }
    }
}

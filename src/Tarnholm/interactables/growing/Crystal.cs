/*
 * Fades a sprite's alpha by where the cursor is: up while the collider contains it, down towards
 * zero otherwise. OnStart finds the sprite, and OnFrame moves the alpha by frame time. Each upward
 * step then asks CallAtFullGlow whether to hand the callback to the character's path object.
 */
namespace Tarnholm;

/// <summary>A crystal that glows up while the cursor rests in it; at full glow it may call on the sleep-walker.</summary>
public class Crystal : Component
{
    [SceneField] public CircleShape? interactCollider;
    [SceneField] public string zaduzCallback = "";
    [SceneField] public bool callbackOnce = true;
    [SceneField] public float fadeInSpeed = 1;
    [SceneField] public float fadeOutSpeed = 1;

    public bool didCallback;
    public Sprite? sprite;

    protected override void OnStart() => sprite = Object.Get<Sprite>();

    protected override void OnFrame()
    {
        if (sprite == null || interactCollider == null)
        {
            return;
        }
        float alpha = sprite.Color.A;
        if (interactCollider.Contains(CursorPoint.Now()))
        {
            if (alpha < 1)
            {
                sprite.Color = new Color(1, 1, 1, alpha + Clock.DeltaTime * fadeInSpeed);
                // Asked just after a rising step, so a crystal resting at full glow stays silent
                // until it has dimmed and climbed back.
                CallAtFullGlow();
            }
        }
        else if (alpha > 0)
        {
            sprite.Color = new Color(1, 1, 1, alpha - Clock.DeltaTime * fadeOutSpeed);
        }
    }

    void CallAtFullGlow()
    {
        // With callbackOnce off, didCallback is ignored and each new climb to full calls again.
        if (sprite!.Color.A < 1 || zaduzCallback.Length == 0 || (didCallback && callbackOnce))
        {
            return;
        }
        didCallback = true;
        Zaduz.inst?.zaduz_walk?.m_zaduz_path?.doCallback("callback:" + zaduzCallback);
    }
}

namespace Tarnholm;

/// <summary>A flower that opens while the cursor is over it, at a slightly random speed, and closes when it leaves.</summary>
public sealed class Flower : Component
{
    public bool open;
    public CircleShape? collider;
    public string anim_name = "";
    public float fps = -1;

    SpriteAnimator? Animator => Object.Get<SpriteAnimator>();

    protected override void OnStart()
    {
        LevelManager.instance?.flowers.Add(this);
        collider = Object.Get<CircleShape>();
        anim_name = Animator?.DefaultClip ?? "";
        fps = Animator?.GetClipByName(anim_name)?.Fps ?? -1;
    }

    public void checkHit(float a_pos_x, float a_pos_y) => checkHit(new Vector2(a_pos_x, a_pos_y));

    /// <summary>Opens when the point is over the flower, closes when it has left.</summary>
    public void checkHit(Vector2 a_position)
    {
        bool inside = collider != null && collider.Contains(a_position);
        if (!open && inside)
        {
            open = true;
            Opens();
        }
        else if (open && !inside)
        {
            open = false;
            Animator?.Play(anim_name + "Reverse");
        }
    }

    void Opens()
    {
        if (Animator is not { } animator)
        {
            return;
        }
        animator.Play(anim_name);
        if (fps == -1)
        {
            fps = animator.Fps;
        }
        animator.Fps = fps + Chance.Range(-0.5f * fps, 0.5f * fps);
    }
}

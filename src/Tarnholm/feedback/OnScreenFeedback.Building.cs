namespace Tarnholm;

public partial class OnScreenFeedback
{
    /// <summary>The centre of the level view as the window opens: windows are placed from it.</summary>
    protected Vector3 CameraAt => camera.IsAlive() ? camera.position : Vector3.Zero;

    /// <summary>The width and height of the camera's view in world units.</summary>
    protected Rect View => camera.IsAlive() ? camera.ScreenExtents : Rect.FromCenter(Vector2.Zero, new Vector2(25.4f, 14.4f));

    protected static LevelManager? Level => LevelManager.instance;

    protected static bool AutoPlaying => AutoPlay;

    /// <summary>A sprite of one of the level's close-up collections on a new close-up object.</summary>
    protected Sprite MakeSprite(string a_sprite, int a_entry, Vector3 a_at, bool a_under_camera, float a_alpha = 1, bool a_close_up_layer = true)
    {
        var holder = a_close_up_layer ? newSceneObject() : new SceneObject("OSF Sprite");
        holder.Transform.Position = a_at;
        if (a_under_camera && camera.IsAlive())
        {
            holder.Transform.SetParent(camera.Transform);
        }
        var sprite = holder.Add<Sprite>();
        sprite.CollectionName = a_entry < m_data_list.Count ? m_data_list[a_entry] : "";
        sprite.SpriteName = a_sprite;
        sprite.Color = sprite.Color.WithAlpha(a_alpha);
        return sprite;
    }

    /// <summary>A point above the camera's position, at an absolute depth.</summary>
    protected Vector3 Above(float a_x, float a_y, float a_z) => new(CameraAt.X + a_x, CameraAt.Y + a_y, a_z);

    protected OSFHighlight Arm(SceneObject a_holder)
    {
        var highlight = a_holder.Add<OSFHighlight>();
        highlights.Add(highlight);
        return highlight;
    }

    /// <summary>A wait that runs the step when it ends: an empty tween on an object of its own.</summary>
    protected static Tween Timer(float a_seconds, Action a_then)
    {
        var holder = new SceneObject("OSF Timer");
        return Tweens.Wait(holder, a_seconds).OnComplete(() =>
        {
            holder.Destroy();
            a_then();
        });
    }

    protected static Tween Fade(Sprite a_sprite, bool a_transparent, float a_seconds) =>
        a_sprite.ColorTo(LevelManager.spriteColor(a_sprite, a_transparent), a_seconds);

    protected static Tween FadeLinear(Sprite a_sprite, bool a_transparent, float a_seconds) =>
        Fade(a_sprite, a_transparent, a_seconds).Ease(Ease.Linear);

    protected static Tween Drop(Sprite a_sprite, float a_by, float a_seconds) =>
        a_sprite.Transform.MoveBy(new Vector3(0, -a_by, 0), a_seconds);

    protected static void Remove(params Sprite?[] a_sprites)
    {
        foreach (var sprite in a_sprites)
        {
            if (sprite.IsAlive())
            {
                sprite.Object.Destroy();
            }
        }
    }

    protected static void Sound(string a_group) => Level?.playSound(a_group);

    protected static void LockCamera(bool a_locked)
    {
        if (Level is { } level)
        {
            level.cameraLocked = a_locked;
        }
    }
}

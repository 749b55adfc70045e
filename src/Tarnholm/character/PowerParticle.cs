/*
 * Sends one sprite from its spawner along a straight drift, with a random wait before each flight.
 * The public launch stores the settings in fields and hands over to the private one, which places
 * the sprite and queues the tweens. When the move completes, either the private launch runs again,
 * so a repeating spark gets a fresh wait and start point, or done makes the sprite transparent.
 */
namespace Tarnholm;

/// <summary>A drifting spark: it flies from its spawner by a move over a time, fading in and out, and flies again when it repeats.</summary>
public sealed class PowerParticle : Component
{
    public enum SPAWN_OFFSET
    {
        MIDDLE = 0,
        LEFT = 1,
        RIGHT = 2,
        TOP = 3,
        DOWN = 4,
    }

    public Sprite? sprite;
    public SceneObject? spawner;
    public Vector2 move;
    public bool repeate;
    public float time = 1;
    public bool fadeInOut;
    public SPAWN_OFFSET spawn_offset;
    public bool showing = true;

    protected override void OnStart() => sprite ??= Object.Get<Sprite>();

    public void launch(SceneObject a_spawner, Vector2 a_move, bool a_repeat, float a_time, SPAWN_OFFSET a_spawn_offset, bool a_fadeInOut)
    {
        spawner = a_spawner;
        move = a_move;
        repeate = a_repeat;
        time = a_time;
        spawn_offset = a_spawn_offset;
        fadeInOut = a_fadeInOut;
        launch();
    }

    public void show(bool a_fade_in_out)
    {
        showing = true;
        fadeInOut = a_fade_in_out;
    }

    public void hide(bool a_fade_in_out)
    {
        showing = false;
        fadeInOut = a_fade_in_out;
    }

    /// <summary>The start offset, always added to y: the spawner's x scale for the sides, its y scale for top and bottom.</summary>
    public float offsetPosition()
    {
        var scale = spawner.IsAlive() ? spawner.Transform.WorldScale : Vector3.One;
        return spawn_offset switch
        {
            SPAWN_OFFSET.LEFT => -scale.X,
            SPAWN_OFFSET.RIGHT => scale.X,
            SPAWN_OFFSET.TOP => scale.Y,
            SPAWN_OFFSET.DOWN => -scale.Y,
            _ => 0,
        };
    }

    void launch()
    {
        sprite ??= Object.Get<Sprite>();
        // A repeating spark whose spawner has gone ends here: nothing new is queued, so no
        // completion calls launch again.
        if (sprite == null || !spawner.IsAlive())
        {
            return;
        }
        if (!fadeInOut)
        {
            showing = false;
        }
        float delay = Chance.Range(0f, 1f);
        sprite.Color = sprite.Color.WithAlpha(0);
        if (fadeInOut)
        {
            sprite.FadeTo(1, 0.5f).Delay(delay).Ease(Ease.Linear);
            // The fade out ends together with the move: with a delay of 0.3 and a time of 2 it
            // runs from 1.8 to 2.3, after a fade in from 0.3 to 0.8. A time below 1 makes the two
            // fades overlap.
            sprite.FadeTo(0, 0.5f).Delay(delay + time - 0.5f).Ease(Ease.Linear);
        }
        var from = spawner.Transform.Position;
        Transform.Position = new(from.X + Chance.Range(-0.25f, 0.25f), from.Y + offsetPosition(), from.Z + 0.1f);
        // The choice between repeating and ending is made now, so changing repeate in mid-flight
        // only counts from the next launch.
        Transform.MoveBy(new(move.X, move.Y + Chance.Range(-0.2f, 0.5f), 0), time).Delay(delay).Ease(Ease.Linear)
            .OnStart(preStart)
            .OnComplete(repeate ? launch : done);
    }

    void preStart()
    {
        if (!fadeInOut && showing && sprite != null)
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }
    }

    void done()
    {
        if (sprite != null)
        {
            sprite.Color = sprite.Color.WithAlpha(0);
        }
    }
}

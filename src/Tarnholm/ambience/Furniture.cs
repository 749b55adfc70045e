/*
 * Bobs a sprite by chained tweens: moveUp and moveDown both call Bob, and each finished move
 * starts the opposite one. The lit copy makes the same moves at alpha 0 until lightning() flashes
 * it. Bobbing starts by itself only with moveOnStart; otherwise a call to moveUp or moveDown sets
 * it going.
 */
namespace Tarnholm;

/// <summary>A floating piece of furniture that bobs up and down, and shows a lit copy when lightning strikes.</summary>
public sealed class Furniture : Component
{
    [SceneField] public Sprite? lightning_sprite;
    [SceneField] public bool add_to_levelmanger = true;
    [SceneField] public float move = 0.5f;
    [SceneField] public float move_time = 1;
    [SceneField] public bool moveOnStart = true;

    public Sprite? origin_sprite;

    protected override void OnStart()
    {
        if (add_to_levelmanger)
        {
            LevelManager.instance?.m_furniture.Add(this);
        }
        origin_sprite = Object.Get<Sprite>();
        if (lightning_sprite != null)
        {
            lightning_sprite.Color = lightning_sprite.Color.WithAlpha(0);
        }
        if (moveOnStart)
        {
            moveUp();
        }
    }

    public void moveUp() => Bob(move, moveDown);

    public void moveDown() => Bob(-move, moveUp);

    public void lightning()
    {
        if (lightning_sprite.IsAlive())
        {
            // Full alpha is set at once and then fades over one second, so the flash is sudden and
            // its end soft.
            lightning_sprite.Color = lightning_sprite.Color.WithAlpha(1);
            lightning_sprite.FadeTo(0, 1).Ease(Ease.Linear);
        }
    }

    void Bob(float height, Action next)
    {
        // Drawn once for both sprites, so that the lit copy keeps step with the piece. A move_time
        // of 1 gives 1.2 to 1.7 seconds.
        float seconds = move_time + Chance.Range(0.2f, 0.7f);
        if (origin_sprite.IsAlive())
        {
            var piece = origin_sprite.Transform;
            // Only this tween carries the chain on; once the origin sprite is gone, the bobbing
            // ends for the lit copy too.
            piece.MoveTo(piece.Position + new Vector3(0, height, 0), seconds).Ease(Ease.InOutQuad).OnComplete(next);
        }
        if (lightning_sprite.IsAlive())
        {
            var copy = lightning_sprite.Transform;
            copy.MoveTo(copy.Position + new Vector3(0, height, 0), seconds).Ease(Ease.InOutQuad);
        }
    }
}

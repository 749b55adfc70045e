/*
 * Places a sprite between two objects and keeps track of which one it is turning towards. The
 * constructor creates and places the sprite, then selects the first target. This is no component,
 * so its owner has to call update, which turns the sprite and swaps targets on contact.
 */
namespace Tarnholm;

/// <summary>A "PowerParticle" sprite that turns towards one of two objects in turn. Nothing in the game makes one.</summary>
public sealed class CursorZaduzParticle
{
    public SceneObject? current_target;
    public SceneObject? target_first;
    public SceneObject? target_second;
    public Sprite? sprite;

    public CursorZaduzParticle(SceneObject a_target_first, SceneObject a_target_second)
    {
        sprite = Runtime.Current.Resources.Instantiate("PowerParticle")?.GetInChildren<Sprite>(includeInactive: true);
        target_first = a_target_first;
        target_second = current_target = a_target_second;
        if (sprite != null)
        {
            var from = a_target_first.Transform.Position;
            var to = a_target_second.Transform.Position;
            var towards = to - from;
            // The sprite starts 30 units from the first object towards the second, or on the
            // second if they are no more than 30 apart. That also avoids normalizing a zero
            // vector.
            sprite.Transform.Position = towards.Length() > 30 ? from + Vector3.Normalize(towards) * 30 : to;
        }
        // current_target was just set to the second object, so this toggle selects the first.
        toggleTarget();
    }

    public void toggleTarget() => current_target = current_target == target_first ? target_second : target_first;

    public void update()
    {
        if (sprite == null || !sprite.IsAlive() || !current_target.IsAlive())
        {
            return;
        }
        var at = sprite.Transform.Position;
        var target = current_target.Transform.Position;
        sprite.Transform.Angle += AngleBetween(new Vector2(at.X, at.Y), new Vector2(target.X, target.Y));
        if (Vector3.DistanceSquared(at, target) < 1e-10f)
        {
            toggleTarget();
        }
    }

    static float AngleBetween(Vector2 a, Vector2 b)
    {
        // The result is unsigned, from 0 to 180 degrees. A zero vector has no direction and yields
        // 0, and the clamp stops rounding from pushing Acos into NaN.
        float lengths = a.Length() * b.Length();
        return lengths == 0 ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * 180 / MathF.PI;
    }
}

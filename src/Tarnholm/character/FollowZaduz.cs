namespace Tarnholm;

/// <summary>Keeps its object over the sleep-walker's figure in the plane, at its own depth.</summary>
public sealed class FollowZaduz : Component
{
    public ZaduzAnimation? zaduz;

    protected override void OnStart() => zaduz = Zaduz.inst?.zaduz_walk?.m_zaduz_animation;

    // After the step tweens and the figure have moved for this frame.
    protected override void OnLateFrame()
    {
        if (zaduz?.m_animated_sprite is not { } sprite || !sprite.IsAlive())
        {
            return;
        }
        // Drops and climbs carry the drawn figure away from his tile, so it is the figure that is followed.
        var at = (sprite.Object.GetInChildren<HeroFigure>()?.Transform ?? sprite.Transform).Position;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }
}

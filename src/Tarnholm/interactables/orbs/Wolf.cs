namespace Tarnholm;

/// <summary>A wolf head that only waits to be chosen: the character's path plays its clip when it frightens him.</summary>
public class Wolf : Component
{
    public SpriteAnimator? m_animator;

    protected override void OnStart()
    {
        m_animator = Object.Get<SpriteAnimator>();
        if (m_animator != null)
        {
            LevelManager.instance?.m_wolf.Add(m_animator);
        }
    }
}

/*
 * Turns the bell around m_start_rotation by half swings that each start the next: the ring swing
 * dies down, while the highlight and idle rocking run until the tween kept in their field is
 * killed.
 */
namespace Tarnholm;

public partial class Bell
{
    /// <summary>
    /// Keeps a rung bell locked for 1.2 s.
    /// </summary>
    public void spawnBellEffect() => After(1.2f, reactivate);

    /// <summary>The ring swing: each half swing is 0.5 s and 1.5 degrees smaller than the last.</summary>
    public void rotateRight()
    {
        // Starting from 10, the halves go to +10, -8.5, +8.5, -7 and so on; after +1 the value is
        // -0.5, and the next call stops here.
        if (m_rotation_speed < 0.1f)
        {
            return;
        }
        Transform.LocalRotateTo(m_start_rotation + m_rotation_speed, 0.5f).OnComplete(rotateLeft);
        m_rotation_speed -= 1.5f;
    }

    public void rotateLeft() => Transform.LocalRotateTo(m_start_rotation - m_rotation_speed, 0.5f).OnComplete(rotateRight);

    public void rotateHighlightRight() =>
        highlight_tween = Transform.LocalRotateTo(m_start_rotation + 2, 0.5f).OnComplete(rotateHighlightLeft);

    public void rotateHighlightLeft() =>
        highlight_tween = Transform.LocalRotateTo(m_start_rotation - 2, 0.5f).OnComplete(rotateHighlightRight);

    public void idleRotateHighlightRight() =>
        idleRotateTween = Transform.LocalRotateTo(m_start_rotation + 3, 1).OnComplete(idleRotateHighlightLeft);

    public void idleRotateHighlightLeft() =>
        idleRotateTween = Transform.LocalRotateTo(m_start_rotation - 3, 1).OnComplete(idleRotateHighlightRight);
}

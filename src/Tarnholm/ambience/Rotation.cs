/*
 * Swings by chained half-second tweens: rotateRight, then Damp, then rotateLeft, then rotateRight
 * again. m_rotation_speed is the amplitude in degrees, not a speed, and Damp lowers it once for
 * each pair of swings.
 */
namespace Tarnholm;

/// <summary>A damped swing about its resting angle: ±5 degrees, half a degree less each way, then still or again.</summary>
public sealed class Rotation : Component
{
    const float Swing = 0.5f;
    const float FirstAmplitude = 5;

    [SceneField] public float m_start_rotation;
    [SceneField] public float m_rotation_speed = FirstAmplitude;
    [SceneField] public bool start_on_awake = true;
    [SceneField] public bool rotate_once;
    [SceneField] public bool test;

    protected override void OnStart()
    {
        if (!test && start_on_awake)
        {
            rotateRight();
        }
    }

    public void rotateRight()
    {
        // From 5 the swings run +5, -4.5, +4.5, -4 and so on to +0.5 and 0, so the object is at
        // its resting angle when this ends or restarts the swing.
        if (m_rotation_speed < 0.1f)
        {
            if (rotate_once)
            {
                return;
            }
            m_rotation_speed = FirstAmplitude;
        }
        Transform.LocalRotateTo(m_start_rotation + m_rotation_speed, Swing).OnComplete(Damp);
    }

    public void rotateLeft() => Transform.LocalRotateTo(m_start_rotation - m_rotation_speed, Swing).OnComplete(rotateRight);

    public void doTest()
    {
    }

    void Damp()
    {
        m_rotation_speed -= 0.5f;
        rotateLeft();
    }
}

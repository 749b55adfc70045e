/*
 * Counts a timer down each frame and, once it falls below zero, draws a new wait and a new alpha.
 * Both sprites fade to that same alpha, so they waver together. The first wait is drawn apart,
 * from 0.1 to 0.7 seconds, whatever the scene's fields say.
 */
namespace Tarnholm;

/// <summary>Flame light that wavers: its alpha drifts to a new random level every tenth of a second or so.</summary>
public sealed class FireFlicker : Component
{
    [SceneField] public Sprite? m_sprite_2;
    [SceneField] public float alpha_top = 1;
    [SceneField] public float alpha_bottom = 0.5f;
    [SceneField] public float time_top = 0.3f;
    [SceneField] public float time_bottom = 0.1f;

    public Sprite? m_sprite;
    public float m_play_random;

    protected override void OnStart()
    {
        m_sprite = Object.Get<Sprite>();
        m_play_random = Chance.Range(0.1f, 0.7f);
    }

    protected override void OnFrame()
    {
        m_play_random -= Clock.DeltaTime;
        if (m_play_random >= 0)
        {
            return;
        }
        // The wait doubles as the fade's length, so one fade is about done when the next begins.
        m_play_random = Chance.Range(time_bottom, time_top);
        float alpha = Chance.Range(alpha_bottom, alpha_top);
        m_sprite?.FadeTo(alpha, m_play_random).Ease(Ease.Linear);
        if (m_sprite_2.IsAlive())
        {
            m_sprite_2.FadeTo(alpha, m_play_random).Ease(Ease.Linear);
        }
    }
}

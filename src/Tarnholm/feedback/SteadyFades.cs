namespace Tarnholm;

/// <summary>
/// Linear fades for sprites that are told their look every frame. A sprite that already looks as asked, whose
/// last fade is over or went there too, would only be given a fade that writes the value it has, so it gets none.
/// </summary>
/// <remarks>
/// A fade made anew each frame only ever goes a share of the way, so it never quite arrives: within a thousandth,
/// less than a step of an 8-bit channel, counts as there.
/// </remarks>
public sealed class SteadyFades
{
    const float Near = 1f / 1024;

    readonly Dictionary<Sprite, (Color Target, bool AlphaOnly, Tween Fade)> last = [];

    /// <summary>Fades the alpha alone.</summary>
    public void FadeAlpha(Sprite a_sprite, float a_alpha, float a_seconds)
    {
        var target = a_sprite.Color.WithAlpha(a_alpha);
        if (!IsSettled(a_sprite, IsNear(a_sprite.Color.A, a_alpha), target, true))
        {
            last[a_sprite] = (target, true, a_sprite.FadeTo(a_alpha, a_seconds).Ease(Ease.Linear));
        }
    }

    /// <summary>Fades the whole colour.</summary>
    public void FadeColor(Sprite a_sprite, Color a_color, float a_seconds)
    {
        var now = a_sprite.Color;
        bool there = IsNear(now.R, a_color.R) && IsNear(now.G, a_color.G) && IsNear(now.B, a_color.B) && IsNear(now.A, a_color.A);
        if (!IsSettled(a_sprite, there, a_color, false))
        {
            last[a_sprite] = (a_color, false, a_sprite.ColorTo(a_color, a_seconds).Ease(Ease.Linear));
        }
    }

    bool IsSettled(Sprite a_sprite, bool a_there, Color a_target, bool a_alpha_only)
    {
        if (!a_there)
        {
            return false;
        }
        if (!last.TryGetValue(a_sprite, out var fade))
        {
            return true;
        }
        bool same = fade.AlphaOnly == a_alpha_only && (a_alpha_only ? fade.Target.A == a_target.A : fade.Target == a_target);
        return same || fade.Fade.IsOver;
    }

    static bool IsNear(float a_value, float a_target) => MathF.Abs(a_value - a_target) < Near;
}

namespace Tarnholm.Engine;

/// <summary>Colour tweens of sprites, labels and meshes. Each ends silently when its component is destroyed.</summary>
public static class TintTweens
{
    static readonly TweenChannel Colour = new(
        static subject => TweenChannel.Of(((ITinted)subject).Color),
        static (subject, value) => ((ITinted)subject).Color = TweenChannel.ToColor(value));

    static readonly TweenChannel Alpha = new(
        static subject => TweenChannel.Of(((ITinted)subject).Color.A),
        static (subject, value) =>
        {
            var tinted = (ITinted)subject;
            tinted.Color = tinted.Color with { A = value.X };
        });

    /// <summary>Tweens all four channels to a colour.</summary>
    public static Tween ColorTo(this ITinted tinted, Color color, float seconds) => Add(tinted, Colour, TweenChannel.Of(color), seconds);

    /// <summary>Tweens the alpha alone, leaving red, green and blue to whatever else sets them.</summary>
    public static Tween FadeTo(this ITinted tinted, float alpha, float seconds) => Add(tinted, Alpha, TweenChannel.Of(alpha), seconds);

    static Tween Add(ITinted tinted, TweenChannel channel, Vector4 end, float seconds)
    {
        var runtime = tinted is Component component ? component.Runtime : Runtime.Current;
        return Tweens.Of(runtime).Add(tinted, tinted, channel, end, seconds);
    }
}

namespace Tarnholm.Engine;

/// <summary>A glow drawn around the sprites of its object: the hover cue of close-ups.</summary>
public sealed class Outline : Component
{
    /// <summary>The glow's colour; its alpha is how strongly it shows.</summary>
    [SceneField] public Color Color { get; set; } = Color.White;

    /// <summary>How far the glow reaches out from the sprite's edge, in logical pixels.</summary>
    [SceneField] public float Spread { get; set; } = 4;
}

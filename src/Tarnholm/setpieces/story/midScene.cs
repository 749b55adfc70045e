namespace Tarnholm;

/// <summary>The pictures of a scene between acts, held for the scene; nothing moves them.</summary>
public class midScene : Component
{
    [SceneField] public Sprite? logo;
    [SceneField] public Sprite? text1;
    [SceneField] public Sprite? text2;
    [SceneField] public Sprite? background;
}

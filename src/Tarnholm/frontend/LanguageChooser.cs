namespace Tarnholm;

/// <summary>A language button of the language menu; its object name is the language it chooses.</summary>
public sealed class LanguageChooser : Component
{
    public Sprite? sprite;

    protected override void OnCreate() => sprite = Object.Get<Sprite>();
}

namespace Tarnholm;

/// <summary>Swims slowly to the left for ever.</summary>
public sealed class Fish : Component
{
    protected override void OnStart() => Swim();

    void Swim() => Transform.MoveBy(new(-0.5f, 0, 0), 2).Ease(Ease.Linear).OnComplete(Swim);
}

namespace Tarnholm;

/// <summary>Gives its object a circle of the level map as a child.</summary>
public sealed class LevelMenuCircle : Component
{
    [SceneField, RefersTo(ContentKind.Collection)] public string sprite_data = "";

    public SceneObject? circle;

    protected override void OnStart()
    {
        circle = new SceneObject("circle");
        circle.Transform.Position = Transform.Position;
        circle.Transform.SetParent(Transform);
        circle.Transform.LocalScale = Vector3.One;
        var sprite = circle.Add<Sprite>();
        sprite.CollectionName = sprite_data;
        sprite.SpriteName = "level_menu_circ";
    }
}

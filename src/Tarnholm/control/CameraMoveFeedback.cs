namespace Tarnholm;

/// <summary>Four arrows that show which way the camera pans: down, up, right and left, in the object's child order.</summary>
public sealed class CameraMoveFeedback : Component
{
    public List<Sprite> sprites = [];

    protected override void OnStart() => sprites.AddRange(Object.GetAllInChildren<Sprite>(includeInactive: true));
}

/*
 * Starts the butterflies, the sound and the camera shake at once, then hangs everything else on a
 * single move of eight seconds. The water fades as that move begins, and its end stops the shake
 * and shifts the foregrounds.
 */
namespace Tarnholm;

/// <summary>A house that rises out of the water under a rumbling camera; butterflies start up as it comes.</summary>
public sealed class HouseWater : Component
{
    [SceneField] public SceneObject? house_to;
    [SceneField] public Sprite? water;
    [SceneField] public List<Sprite> foregrounds = [];

    public const float RiseSeconds = 8;

    public void show()
    {
        Sleeper.Path?.doCallback("callback:butterfly:butterflyBox");
        // The sound is started under the door's own constant because StopRumble fades out exactly
        // that name.
        LevelManager.instance?.playSound(UndergroundGateBigDoor.RumbleSound);
        if (LevelManager.instance?.camera is { } view)
        {
            view.rumble = true;
        }
        // Without a living marker the target is the present position, so the move still runs and
        // its end still stops the rumble.
        var to = house_to.IsAlive() ? house_to.Transform.Position : Transform.Position;
        Transform.MoveTo(to, RiseSeconds).Ease(Ease.Linear).OnStart(DrainWater).OnComplete(Risen);
    }

    void DrainWater() => water?.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);

    void Risen()
    {
        LevelManager.instance?.playSound("RumbleEnd");
        UndergroundGateBigDoor.StopRumble();
        foreach (var sprite in foregrounds.Where(sprite => sprite.IsAlive()))
        {
            var at = sprite.Transform.Position;
            sprite.Transform.Position = at with { Z = at.Z - 110 };
        }
    }
}

/*
 * Moves four lid sprites along Y to shut and open the view, and hands over to the level manager at
 * both ends. OnStart puts the lids on the middle line and stores how far they travelled; open
 * moves them out by those distances, and openedEyes then clears the sprites and unlocks the
 * camera. close brings the lids back to the middle and, for a level change, calls nextLevelChange
 * when they meet. A transparent run makes the same moves at alpha 0, so its timing is unchanged.
 */
namespace Tarnholm;

/// <summary>
/// The eyelids: four dark lids that close over the view when the character leaves a level and open when the
/// next one has loaded. The scene places them open; they start closed on the middle of the view.
/// </summary>
public sealed class Blink : Component
{
    [SceneField] public required Sprite up_left;
    [SceneField] public required Sprite up_right;
    [SceneField] public required Sprite down_right;
    [SceneField] public required Sprite down_left;
    public Sprite? up;
    public Sprite? down;
    /// <summary>
    /// Holds the lid's scene Y at first and, from the end of OnStart, its distance to the middle,
    /// which open moves by.
    /// </summary>
    public float start_y_top;
    public float start_y_down;

    IEnumerable<Sprite> Lids => [up_left, up_right, down_right, down_left];

    IEnumerable<Sprite> AllSprites => Lids.Concat(new[] { up, down }.OfType<Sprite>()).Where(sprite => sprite.IsAlive());

    protected override void OnStart()
    {
        start_y_top = up_left.Transform.Position.Y;
        start_y_down = down_left.Transform.Position.Y;
        up = up_left.Object.GetAllInChildren<Sprite>(includeInactive: true).Skip(1).FirstOrDefault();
        down = down_right.Object.GetAllInChildren<Sprite>(includeInactive: true).Skip(1).FirstOrDefault();
        float middle = LevelManager.instance?.Transform.Position.Y ?? Transform.Position.Y;
        foreach (var lid in Lids)
        {
            var at = lid.Transform.Position;
            lid.Transform.Position = at with { Y = middle };
        }
        // A lid placed at Y 8 with the middle at 3 gives 5, and open moves it up by 5 from
        // wherever it is. The lids must therefore be at the middle when open runs.
        start_y_top = Math.Abs(start_y_top - up_left.Transform.Position.Y);
        start_y_down = Math.Abs(start_y_down - down_left.Transform.Position.Y);
    }

    public void open(bool a_transparent)
    {
        if (a_transparent)
        {
            SetAlpha(0);
        }
        if (LevelManager.instance is { start_fade_white: true } manager)
        {
            manager.lightningFlash(1, 1, false, 0);
        }
        up_left.Transform.MoveBy(new Vector3(0, start_y_top, 0), 0.5f).Ease(Ease.InSine);
        up_right.Transform.MoveBy(new Vector3(0, start_y_top, 0), 0.5f).Ease(Ease.InSine);
        down_left.Transform.MoveBy(new Vector3(0, -start_y_down, 0), 0.5f).Ease(Ease.InSine);
        // The four moves last equally long, so one callback stands for the whole opening.
        down_right.Transform.MoveBy(new Vector3(0, -start_y_down, 0), 0.5f).Ease(Ease.InSine).OnComplete(openedEyes);
    }

    public void openedEyes()
    {
        if (LevelManager.instance is { } manager)
        {
            manager.cameraLocked = false;
        }
        var clear = down_right.Color with { A = 0 };
        foreach (var sprite in AllSprites)
        {
            sprite.Color = clear;
        }
    }

    public void close(bool a_change_level, bool a_transparent)
    {
        var manager = LevelManager.instance;
        if (manager != null && manager.currentZoom() > 1)
        {
            manager.zoomOut(1);
        }
        // openedEyes leaves the sprites at alpha 0, so a visible close has to restore them before
        // the lids move.
        SetAlpha(a_transparent ? 0 : 1);
        if (a_change_level && manager != null)
        {
            manager.fadingIn = true;
            manager.stopAllHighlight();
            if (manager.level_loader != null)
            {
                manager.level_loader.isLoading = true;
            }
        }
        float middle = manager?.camera?.position.Y ?? Transform.Position.Y;
        var first = up_left.Transform.MoveY(middle, 0.5f).Ease(Ease.OutSine);
        up_right.Transform.MoveY(middle, 0.5f).Ease(Ease.OutSine);
        down_left.Transform.MoveY(middle, 0.5f).Ease(Ease.OutSine);
        down_right.Transform.MoveY(middle, 0.5f).Ease(Ease.OutSine);
        if (a_change_level && manager != null)
        {
            first.OnComplete(manager.nextLevelChange);
        }
    }

    public void disable() => SetAlpha(0);

    void SetAlpha(float a_alpha)
    {
        foreach (var sprite in AllSprites)
        {
            sprite.Color = sprite.Color with { A = a_alpha };
        }
    }
}

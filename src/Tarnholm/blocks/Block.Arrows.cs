namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>The four arrows round a block, in index order: name, resource, offset, mirrored.</summary>
    static readonly (string name, string resource, Vector3 offset, bool mirrored)[] Arrows =
    [
        ("up", "EyetrackerBlockUp", new Vector3(2.215643f, 2.094466f, -1000), true),
        ("left", "EyetrackerBlockUp", new Vector3(-2.08794f, 2.184664f, -1000), false),
        ("right", "EyetrackerBlockDown", new Vector3(1.045931f, 1.067007f, -1000), true),
        ("down", "EyetrackerBlockDown", new Vector3(-1.020283f, 1.017088f, -1000), false),
    ];

    /// <summary>For each grid step: the arrow shown and the arrows faded out, in that order.</summary>
    static readonly Dictionary<(int, int), (int shown, int[] faded)> ArrowOfStep = new()
    {
        [(0, 1)] = (0, [1, 2, 3]),
        [(-1, 0)] = (1, [0, 2, 3]),
        [(1, 0)] = (2, [1, 0, 3]),
        [(0, -1)] = (3, [1, 2, 0]),
    };

    /// <summary>
    /// Makes the arrows, all transparent. Blocks may be used again from the level's start-up, not here: a
    /// portal that starts before its block forbids them, and a block's start must not undo that.
    /// </summary>
    public void createDirections()
    {
        foreach (var (name, resource, offset, mirrored) in Arrows)
        {
            var arrow = Runtime.Resources.Instantiate(resource) ?? new SceneObject(resource);
            arrow.Name = name;
            arrow.Transform.Position = Transform.Position;
            arrow.Transform.SetParent(Transform);
            arrow.Transform.Position += offset;
            if (mirrored)
            {
                arrow.Transform.LocalScale = new Vector3(-1, 1, 1);
            }
            var animator = arrow.Get<SpriteAnimator>() ?? arrow.Add<SpriteAnimator>();
            if (ArrowSprite(animator) is { } picture)
            {
                picture.Color = LevelManager.spriteColor(picture, true);
            }
            directions.Add(animator);
        }
    }

    static Sprite? ArrowSprite(SpriteAnimator a_arrow) => a_arrow.Object.Get<Sprite>();

    public void setDirectionSprites(int a_move_x, int a_move_y)
    {
        dir_tween?.Kill();
        dir_tween = null;
        if ((a_move_x, a_move_y) == (0, 0))
        {
            showDirectionSprites(false, [1, 2, 3, 0]);
            return;
        }
        if (!ArrowOfStep.TryGetValue((a_move_x, a_move_y), out var step) || step.shown >= directions.Count)
        {
            return;
        }
        if (ArrowSprite(directions[step.shown]) is { } shown)
        {
            dir_tween = shown.FadeTo(1, 0.5f).Ease(Ease.Linear);
        }
        showDirectionSprites(false, step.faded);
    }

    /// <summary>Fades the listed arrows out; every caller asks for that, so the flag is never read.</summary>
    public void showDirectionSprites(bool a_show, int[] a_indices)
    {
        foreach (var tween in dir_tweens)
        {
            tween.Kill();
        }
        dir_tweens.Clear();
        foreach (int index in a_indices)
        {
            if (index < directions.Count && ArrowSprite(directions[index]) is { Color.A: > 0 } arrow)
            {
                dir_tweens.Add(arrow.ColorTo(LevelManager.spriteColor(arrow, true), 0.25f).Ease(Ease.Linear));
            }
        }
    }

    /// <summary>Shows every open direction dimmed and the gazed one bright, or hides all but the exception.</summary>
    public bool showAllDirectionSprites(bool a_show, string a_exception)
    {
        foreach (var arrow in directions.Where(arrow => arrow.Object.Name != a_exception))
        {
            if (ArrowSprite(arrow) is { } picture)
            {
                picture.Color = picture.Color.WithAlpha(a_show ? 1 : 0);
            }
        }
        if (!a_show)
        {
            return false;
        }
        string gazed = ArrowUnderCursor();
        foreach (var arrow in directions)
        {
            if (ArrowSprite(arrow) is { } picture)
            {
                picture.Color = new Color(1, 1, 1, arrow.Object.Name == gazed ? 1 : 0.5f);
            }
        }
        HideBlockedArrows();
        return gazed.Length > 0;
    }

    string ArrowUnderCursor()
    {
        if (TarnholmInput.input_mode != 2 || CursorPoint is not { } point)
        {
            return "";
        }
        return directions.LastOrDefault(arrow => arrow.Object.Get<CircleShape>()?.Contains(point) == true)?.Object.Name ?? "";
    }

    static Vector2? CursorPoint => Manager?.m_cursor is { } cursor ? new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y) : null;

    void HideBlockedArrows()
    {
        if (m_current_tile is not { } at)
        {
            return;
        }
        (int dx, int dy)[] steps = [(0, 1), (-1, 0), (1, 0), (0, -1)];
        for (int index = 0; index < steps.Length && index < directions.Count; index++)
        {
            var next = CurrentLevel?.tileFromIndex(at.xIndex + steps[index].dx, at.yIndex + steps[index].dy, at.tile_data.layer, "");
            if (!canMoveBlockTo(next, FootprintSize) && ArrowSprite(directions[index]) is { } arrow)
            {
                arrow.Color = arrow.Color.WithAlpha(0);
            }
        }
    }

    /// <summary>Under the gaze an arrow brightens at one alpha unit a second; left, it dims back to half.</summary>
    public void updateDirectionColors()
    {
        if (CursorPoint is not { } point)
        {
            return;
        }
        foreach (var arrow in directions)
        {
            if (ArrowSprite(arrow) is not { } picture)
            {
                continue;
            }
            float alpha = picture.Color.A;
            if (arrow.Object.Get<CircleShape>()?.Contains(point) == true)
            {
                if (alpha > 0.1f && alpha < 1 && (!m_block_is_moving || arrow.Object.Name == auto_move))
                {
                    picture.Color = new Color(1, 1, 1, alpha + Clock.DeltaTime);
                }
            }
            else if (alpha > 0.5f && !m_block_is_moving)
            {
                picture.Color = new Color(1, 1, 1, alpha - Clock.DeltaTime);
            }
        }
    }

    /// <summary>A short tilt towards the refused direction, a knock and two puffs of dust.</summary>
    public void cantMoveBlockFeedback(int a_move_x, int a_move_y, bool a_auto_cancel)
    {
        if (Transform.LocalAngle > 0)
        {
            return;
        }
        cantMoveFeedback = true;
        Manager?.playSound("block", null, 0, 1);
        Manager?.FadeSoundGroupToVolume("block", 0.4f, 0.2f, false, false, null);
        if (TiltOf(a_move_x, a_move_y) is float tilt)
        {
            Transform.LocalRotateTo(tilt, 0.1f).Ease(Ease.Linear);
            Transform.LocalRotateTo(0, 0.1f).Ease(Ease.Linear).Delay(0.1f).OnComplete(() => cantMoveFeedback &= !a_auto_cancel);
        }
        PuffSmoke();
    }

    static float? TiltOf(int a_move_x, int a_move_y) => (a_move_x, a_move_y) switch
    {
        ( >= 1, 0) or (0, 1) => -1,
        ( < 0, 0) or (0, -1) => 1,
        _ => null,
    };

    /// <summary>A puff is a burst: a smoke that plays on would smoke for ever.</summary>
    void PuffSmoke()
    {
        foreach (var smoke in m_smoke_particles)
        {
            smoke.Burst(8);
        }
    }

    public void glowIn() => Glow(0.8f, glowOut);

    public void glowOut() => Glow(0, glowIn);

    void Glow(float a_alpha, Action a_then)
    {
        glow_tween?.Kill();
        glow_tween = block_glow?.FadeTo(a_alpha, 1).Ease(Ease.Linear).OnComplete(a_then);
    }

    public void cancelGlow()
    {
        glow_tween?.Kill();
        glow_tween = block_glow?.FadeTo(0, 1).Ease(Ease.Linear);
    }
}

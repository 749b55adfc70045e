namespace Tarnholm;

public sealed partial class BookShelf
{
    /// <summary>One row of the step table: the open angle sector, the forced word, the arrow and the step.</summary>
    readonly record struct Heading(float From, float To, string Auto, bool AlongY, string Word, string TableWord, int X, int Y);

    // The first matching row decides; the sectors overlap near 0, 90 and -90, and the key angles fall in them.
    static readonly Heading[] Headings =
    [
        new(-1, 91, "up", true, "up", "up", 0, 1),
        new(89, 181, "right", false, "up", "left", 1, 0),
        new(-91, 1, "left", false, "down", "right", -1, 0),
        new(-181, -89, "down", true, "down", "down", 0, -1),
    ];

    static bool EyeTracker => Manager?.hasEyetracker == true;

    static Cursor? PlayerCursor => Manager?.m_cursor;

    protected override void OnFrame()
    {
        if (isDisabled)
        {
            Transform.Position = Transform.Position with { Z = -0.1f };
            return;
        }
        if (waypoints.Count == 0 && CurrentLevel is { } level)
        {
            waypoints = level.tilesFromName("waypoint", true);
        }
        if (portal is { isStarting: true })
        {
            LetGoForPortal();
            return;
        }
        if (MenuManager.isTouch && selected && TarnholmInput.hasTouch() is { Phase: TouchPhase.Ended } released)
        {
            ReleaseTouch(released);
            return;
        }
        if (ActivationAsked())
        {
            Activate();
        }
        if (moveTween != null && moveTween.ElapsedShare == 0)
        {
            moveTween = null;
        }
        if (selected && !isMoving && moveTween == null)
        {
            moveShelf();
        }
        TouchBookkeeping();
        TurnTheCharacter();
        RunForSign();
    }

    void LetGoForPortal()
    {
        if (highlightInterface is not { isHighlighted: true })
        {
            return;
        }
        selected = false;
        if (!EyeTracker)
        {
            PlayerCursor?.PlayActive();
        }
        Zaduz.inst?.moveAble = null;
    }

    void ReleaseTouch(Touch a_touch)
    {
        if (PlayerCursor is { } pointer)
        {
            if (Manager?.camera is { } rig)
            {
                pointer.Transform.SetParent(rig.Transform, keepWorld: true);
            }
            var world = Manager?.camera?.ScreenToWorldPoint(new Vector3(a_touch.Position, 0)) ?? Vector3.Zero;
            toggleActivate(true);
            pointer.Transform.Position = new Vector3(world.X, world.Y, pointer.Transform.Position.Z);
            return;
        }
        toggleActivate(true);
    }

    bool ActivationAsked() =>
        canMove && !isDisable && highlightInterface is { isHighlighted: true } highlight
        && (TarnholmInput.Activate.WasPressed || highlight.can_auto_activate || TarnholmInput.wasTouched(false))
        && (selected || PointedAt());

    /// <summary>
    /// Whether the cursor, or the finger that taps, still points at this shelf: its light stays on as the cursor goes
    /// on to a bell beside it, and a press or tap meant for the bell must not take the shelf as well.
    /// </summary>
    bool PointedAt() => Manager?.isPressFor(Object) != false;

    void Activate()
    {
        if (EyeTracker)
        {
            toggleActivate(true);
            highlightInterface?.resetAutoHighlight();
        }
        else if (!MenuManager.isTouch || !selected)
        {
            toggleActivate(true);
        }
        else if (TarnholmInput.hasTouch() != null && !startedTouch)
        {
            if (Vector2.Distance(TarnholmInput.touchPoint(), Planar(Transform.Position)) < 1.5f)
            {
                startedTouch = true;
            }
            else if (TarnholmInput.hasTouch() is { } touch)
            {
                ReleaseTouch(touch);
            }
        }
    }

    void TouchBookkeeping()
    {
        if (!MenuManager.isTouch)
        {
            return;
        }
        if (TarnholmInput.hasTouch() is { Phase: TouchPhase.Ended } && PlayerCursor?.m_closest_interact.target == Object)
        {
            startedTouch = false;
        }
        if (!startedTouch && !isMoving)
        {
            SetArrowsAlpha(0);
        }
    }

    /// <summary>Takes hold of the piece or lets it go; with the flag the hover highlight fades the other way.</summary>
    public void toggleActivate(bool a_highlight)
    {
        firstMove = true;
        selected = !selected;
        if (!selected)
        {
            if (!EyeTracker)
            {
                PlayerCursor?.PlayActive();
            }
            SetArrowsAlpha(0);
            if (a_highlight)
            {
                FadeHighlight(highlight_sprite, 1);
            }
            FadeHighlight(highlight_goldbars, 0);
            Zaduz.inst?.moveAble = null;
            return;
        }
        FadeHighlight(highlight_goldbars, 1);
        if (a_highlight)
        {
            FadeHighlight(highlight_sprite, 0);
        }
        PlayerCursor?.activePS()?.Stop();
        if (!MenuManager.isTouch)
        {
            moveTween = Manager?.camera?.followObject(Object, false, 1);
        }
        Zaduz.inst?.moveAble = this;
        if (EyeTracker)
        {
            SetArrowsAlpha(0.5f);
        }
        startedTouch = true;
    }

    /// <summary>Reads the keys, stick or touch drag and tries the step they ask for.</summary>
    public bool moveShelf()
    {
        if (EyeTracker)
        {
            return moveShelfEyetracker();
        }
        string keys = TarnholmInput.pushedArrowKeys();
        if (MenuManager.isDebugMode && keys.Length > 0)
        {
            LevelLog.Debug(keys);
        }
        var stick = TarnholmInput.Stick.Value;
        if (MenuManager.isTouch)
        {
            var touch = Manager?.touch_world_position ?? Vector2.Zero;
            if (Vector2.Distance(touch, Planar(Transform.Position)) <= 1 || Manager?.active_touch is not { Phase: TouchPhase.Moved } || !startedTouch)
            {
                return false;
            }
            stick = touch - Planar(Transform.Position);
        }
        else if (stick.Length() < 0.9f && keys.Length == 0)
        {
            SetArrowsAlpha(0);
            return false;
        }
        float angle = keys.Length > 0 ? Block.angleOfKeys(keys) : MathF.Atan2(stick.X, stick.Y) * 180 / MathF.PI;
        return StepAtAngle(angle);
    }

    /// <summary>The step table: a sector of angles (or a forced word) chooses the arrow and the step.</summary>
    bool StepAtAngle(float a_angle)
    {
        foreach (var row in Headings)
        {
            bool fits = a_angle > row.From && a_angle < row.To && auto_move.Length == 0 && (table || flipped == row.AlongY);
            if (fits || auto_move == row.Auto)
            {
                direction = table ? row.TableWord : row.Word;
                return moveShelf(row.X, row.Y, row.X != 0 ? row.X * StepX : row.Y * StepX, row.X != 0 ? -row.X * StepY : row.Y * StepY);
            }
        }
        return false;
    }

    static Vector2 Planar(Vector3 a_position) => new(a_position.X, a_position.Y);
}

/*
 * Turns the player's input into picking up, dropping and stepping a block, frame by frame. OnFrame
 * gives the frame to the portal, to a touch release or to NormalFrame, which goes from the pick
 * test through touch and gaze bookkeeping to RequestStep. m_is_picked says whether the block is
 * held, and RequestStep asks moveBlock for a step only while it is. Letting go runs through
 * cancelPicked, which ReleaseSteps wraps with the camera and cursor work.
 */
namespace Tarnholm;

public sealed partial class Block
{
    static readonly Color TouchHighlight = new(0.77f, 0.68f, 0.2f, 1);

    static TarnholmCamera? GameCamera => Manager?.camera;

    static Cursor? PlayerCursor => Manager?.m_cursor;

    protected override void OnFrame()
    {
        // The order sets priority: a block caught by the portal takes no input, and a held block
        // can be released by touch even while canUseBlock is false.
        if (pulled_by_portal)
        {
            PortalPull();
        }
        else if (MenuManager.isTouch && TarnholmInput.wasTouchedReleased(false) && m_is_picked)
        {
            ReleaseByTouch();
        }
        else if (canUseBlock)
        {
            NormalFrame();
        }
    }

    void ReleaseByTouch()
    {
        ReleaseSteps();
        var touch = TouchPoint();
        if (!MenuManager.isMobile && PlayerCursor is { } cursor)
        {
            // Set after ReleaseSteps, because cancelPicked in there puts the cursor on the block's
            // middle.
            cursor.Transform.Position = new Vector3(touch, cursor.Transform.Position.Z);
            cursor.updateHighlight();
        }
        HandOver(touch);
    }

    void ReleaseSteps()
    {
        if (PlayerCursor is { } cursor && GameCamera is { } camera)
        {
            // LockCursorToBlock may have hung the cursor on the block, so it goes back under the
            // camera before the rest of the release.
            cursor.Transform.SetParent(camera.Transform);
        }
        GameCamera?.followObject(null, false, 1);
        cancelPicked(false);
        if (PlayerCursor is { } moved)
        {
            // The nudge has to follow cancelPicked, which sets the cursor's position outright.
            moved.Transform.Position += new Vector3(0.1f, 0.1f, 0);
        }
        highlightInterface?.on(TouchHighlight, false);
    }

    /// <summary>
    /// Runs the nearest other block's frame straight away, so that it sees this frame's touch and
    /// can be picked by it. Leaving out this block keeps the call from coming back to itself.
    /// </summary>
    void HandOver(Vector2 a_touch)
    {
        var next = BlockLookups.closestBlock(Manager?.blockGO ?? [], new Vector3(a_touch, 0), null);
        if (next != null && next != this)
        {
            next.OnFrame();
        }
    }

    void NormalFrame()
    {
        // The camera is still gliding to the block just picked, so input waits until it arrives.
        if (start_tweener is { IsPlaying: true })
        {
            return;
        }
        if (lightBlock && mask_go != null && m_mid_tile != null)
        {
            var mid = m_mid_tile.Transform.Position;
            mask_go.Transform.Position = new Vector3(mid.X, mid.Y + 0.2f, mask_go.Transform.Position.Z);
            updateBlockLightRange();
        }
        if (isInteracting || Manager?.isOsfPlaying() == true || isInactive)
        {
            return;
        }
        var pointed = PlayerCursor?.m_closest_interact.target;
        // With a mouse, no followed object and nothing but a lamp or empty space under the cursor,
        // the block has nothing to do. Touch, input mode 2 or a hover keeps the frame going.
        if (!MenuManager.isTouch && GameCamera?.m_follow_object == null && TarnholmInput.input_mode != 2 && !hoover
            && (pointed == null || pointed.Tag == "Lamp"))
        {
            return;
        }
        if (m_is_picked && pointed == null)
        {
            PlayerCursor?.updateHighlight();
        }
        // Picking ends the frame, so the press that picks the block up can't also ask for a step.
        // Dropping lets the rest of the frame run.
        if (PickTriggered(pointed) && !PickOrDrop())
        {
            return;
        }
        TouchBookkeeping(pointed);
        CoolDownGaze();
        RequestStep();
    }

    bool PickTriggered(SceneObject? a_pointed)
    {
        // With an eyetracker, a moving block can't be toggled in the middle of its step.
        if (Manager?.isOsfPlaying() == true || (Manager?.hasEyetracker == true && m_block_is_moving))
        {
            return false;
        }
        // A release counts too while the block is held with the mouse enabled, so press, drag and
        // let go works as well as two clicks.
        bool asked = TarnholmInput.Activate.WasPressed
            || (m_is_picked && Manager?.mouseEnabled == true && TarnholmInput.Activate.WasReleased)
            || highlightInterface?.can_auto_activate == true
            || TarnholmInput.wasTouched(false);
        // The null test matters when m_mid_go is null too: without it, pointing at nothing would
        // match.
        return asked && a_pointed != null && a_pointed == m_mid_go;
    }

    /// <summary>Picks or drops; false when the frame ends here.</summary>
    bool PickOrDrop()
    {
        if (Manager?.hasEyetracker == true)
        {
            ToggleForGaze();
            return true;
        }
        if (!m_is_picked)
        {
            Pick();
            return false;
        }
        Drop();
        return true;
    }

    void ToggleForGaze()
    {
        // Flipped first, so the branches below act on the new state.
        m_is_picked = !m_is_picked;
        showAllDirectionSprites(true, "");
        if (highlightInterface != null)
        {
            highlightInterface.resetAutoHighlight();
            highlightInterface.canHighlight = true;
        }
        if (m_is_picked)
        {
            Character?.hasBlock = this;
            ShowGoldBars(1);
            start_tweener = GameCamera?.followObject(followblock, false, 1);
        }
        else
        {
            // m_is_picked is already false here, so cancelPicked skips its own camera release and
            // it has to be done at this point.
            GameCamera?.followObject(null, false, 1);
            cancelPicked(false);
        }
    }

    void Pick()
    {
        FollowWithCamera();
        if (lightBlock && !MenuManager.isTouch)
        {
            foreach (var light in (Manager?.m_block_lights ?? []).Where(light => light.m_block != this))
            {
                light.reset();
            }
        }
        PlayerCursor?.activePS()?.Stop();
        if (MenuManager.isMobile && MenuManager.isTouch && lightBlock)
        {
            BlockLight.touchBlocklight = m_block_light;
        }
        // Input mode 1 or an enabled mouse keeps the cursor free; otherwise it is tied to the
        // block.
        if (TarnholmInput.input_mode != 1 && Manager?.mouseEnabled != true)
        {
            LockCursorToBlock();
        }
        // Commit adds up the steps in block_moved, so it starts from zero with a new pick.
        block_moved = Vector2.Zero;
        m_is_picked = true;
        ShowGoldBars(1);
        highlightInterface?.off(false);
        Character?.hasBlock = this;
        // Marks the touch as already used for this block. TouchBookkeeping clears it when the
        // touch ends on the block, and Drop reads it to tell a fresh touch from this one.
        startedTouch = true;
    }

    /// <summary>
    /// On touch the camera moves only for a light block, and then without a glide, so start_tweener
    /// is cleared and NormalFrame has nothing to wait for.
    /// </summary>
    void FollowWithCamera()
    {
        if (!MenuManager.isTouch)
        {
            start_tweener = GameCamera?.followObject(followblock, false, 1);
        }
        else if (lightBlock)
        {
            GameCamera?.setFollowObject(followblock);
            start_tweener = null;
        }
    }

    void LockCursorToBlock()
    {
        if (PlayerCursor is not { } cursor || m_mid_go == null)
        {
            return;
        }
        cursor.isLocked = true;
        // As a child of the block's middle, the cursor travels along with the step's tween.
        cursor.Transform.SetParent(m_mid_go.Transform);
        if (cursor.Object.GetInChildren<Particles>() is { } particles)
        {
            particles.StartSize = 0.5f;
        }
    }

    void Drop()
    {
        if (MenuManager.isTouch && TarnholmInput.hasTouch() != null && !startedTouch)
        {
            var touch = TouchPoint();
            // A fresh touch within 3.2 units of the middle keeps the block held: at 3.0 it stays
            // picked, at 3.5 it is released and the touch is offered to the nearest other block.
            if (Vector2.Distance(touch, MiddlePoint) <= 3.2f)
            {
                startedTouch = true;
                return;
            }
            ReleaseSteps();
            if (PlayerCursor is { } cursor)
            {
                cursor.Transform.Position = new Vector3(touch, cursor.Transform.Position.Z);
                cursor.updateHighlight();
            }
            HandOver(touch);
            return;
        }
        ReleaseSteps();
    }

    void TouchBookkeeping(SceneObject? a_pointed)
    {
        if (!MenuManager.isTouch)
        {
            return;
        }
        if (TarnholmInput.hasTouch() is { Phase: TouchPhase.Ended } && a_pointed == m_mid_go)
        {
            startedTouch = false;
        }
        if (!startedTouch && !m_block_is_moving)
        {
            setDirectionSprites(0, 0);
        }
    }

    /// <summary>
    /// Counts frame time while eyetracker_cooldown is set and clears it after one second.
    /// RequestStep refuses steps until then.
    /// </summary>
    void CoolDownGaze()
    {
        if (Manager?.hasEyetracker != true)
        {
            return;
        }
        updateDirectionColors();
        if (eyetracker_cooldown)
        {
            eyetracker_cooldown_timer += Clock.DeltaTime;
            if (eyetracker_cooldown_timer >= 1)
            {
                eyetracker_cooldown_timer = 0;
                eyetracker_cooldown = false;
            }
        }
    }

    void RequestStep()
    {
        bool gazePause = eyetracker_cooldown && Manager?.hasEyetracker == true;
        // True only for a tween that exists and is unfinished; with no follow tween the step is
        // not held back.
        bool cameraGliding = GameCamera?.m_follow_tween is { IsComplete: false };
        if (Manager?.isOsfPlaying() == true || !m_is_picked || m_block_is_moving || auto_move.Length > 0 || gazePause || cameraGliding)
        {
            return;
        }
        if (blockMove)
        {
            // Shows the refusal once per feedback, as cantMoveFeedback stops it from starting
            // again while the arrow keys stay down.
            if (!cantMoveFeedback && TarnholmInput.pushedArrowKeys().Length > 0)
            {
                cantMoveBlockFeedback(0, 1, true);
            }
            return;
        }
        Character?.hasBlock = this;
        moveBlock();
    }

    /// <summary>Lets go of the block; also safe on a block that is not held.</summary>
    public void cancelPicked(bool a_from_osf)
    {
        // The camera and cursor work is for a held block; the resets below run either way and do
        // no harm when repeated.
        if (m_is_picked)
        {
            if (Manager?.hasEyetracker != true && Manager?.level_loader?.isLoading != true)
            {
                PlayerCursor?.PlayActive();
            }
            GameCamera?.followObject(null, false, 1);
            if (PlayerCursor is { } cursor && m_mid_go != null)
            {
                var mid = m_mid_go.Transform.Position;
                cursor.Transform.Position = new Vector3(mid.X, mid.Y, cursor.Transform.Position.Z);
            }
        }
        PlayerCursor?.unlockCursor();
        m_is_picked = false;
        cursorDir = Vector2.Zero;
        Character?.hasBlock = null;
        auto_move = "";
        ShowGoldBars(0);
        // The tween is stopped before the arrows are reset, so that it can't go on changing them
        // afterwards.
        dir_tween?.Kill();
        dir_tween = null;
        setDirectionSprites(0, 0);
        if (a_from_osf && m_block_light != null)
        {
            m_block_light.isOn = false;
        }
    }

    /// <summary>
    /// Callers pass 1 on a pick and 0 on a release; the fade takes half a second, and a block
    /// without bars skips it.
    /// </summary>
    void ShowGoldBars(float a_alpha)
    {
        block_goldbars?.FadeTo(a_alpha, 0.5f).Ease(Ease.Linear);
        block_goldbars_glow?.FadeTo(a_alpha, 0.5f).Ease(Ease.Linear);
    }

    Vector2 MiddlePoint => m_mid_go == null ? position : new Vector2(m_mid_go.Transform.Position.X, m_mid_go.Transform.Position.Y);

    static Vector2 TouchPoint() => TarnholmInput.touchPoint();
}

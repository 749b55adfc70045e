/*
 * Runs the cursor's frame: it updates the particles, follows the character's temporary ability,
 * handles the press and then picks one source of movement. A held block comes first, then a piece
 * being moved, and only when neither claims the frame does FreeCursor choose between stick, mouse,
 * gaze and rest. HeldBlock and MovedObject return true to claim it, even if they leave the cursor
 * where it is. FreeCursor clears hasMovedCursor before the chosen step sets it, because FlashLight
 * reads it to tell moving from resting.
 */
namespace Tarnholm;

public sealed partial class Cursor
{
    protected override void OnFrame()
    {
        // Stands before the lock test so that the particles go on while the cursor is locked.
        power_particles.ForEach(particle => particle.update());
        if (locked)
        {
            return;
        }
        FollowTemporaryAbility();
        if (!PressPulse())
        {
            Press();
        }
        ParentToCamera();
        var stick = TarnholmInput.Stick.Value;
        var gaze = Manager?.gazePointVec() ?? Vector2.Zero;
        if (HeldBlock(stick, gaze) || MovedObject(stick))
        {
            return;
        }
        FreeCursor(stick, gaze);
    }

    /// <summary>
    /// Compares the character's ability with the copy in tempUpgrade and acts on the change from
    /// empty to a name and back, so the particles and blocks are switched once per change. Without
    /// an upgrade_cursor the copy stays empty and the start is tried again next frame.
    /// </summary>
    void FollowTemporaryAbility()
    {
        string wanted = Zaduz.inst?.tempUpgrade ?? "";
        bool quiet = Manager is { hasEyetracker: true } || MenuManager.isTouch;
        if (tempUpgrade.Length == 0 && wanted.Length > 0 && upgrade_cursor != null)
        {
            standard_cursor?.Object.SetActive(false);
            upgrade_cursor.Object.SetActive(true);
            if (!quiet)
            {
                fireParticles(upgrade_cursor);
            }
            tempUpgrade = wanted;
            if (wanted == "block")
            {
                Manager?.disableAllBlocks(false, false);
            }
        }
        else if (tempUpgrade.Length > 0 && wanted.Length == 0)
        {
            standard_cursor?.Object.SetActive(true);
            if (!quiet)
            {
                fireParticles(standard_cursor);
            }
            upgrade_cursor?.Object.SetActive(false);
            if (tempUpgrade == "block")
            {
                Manager?.disableAllBlocks(true, false);
            }
            tempUpgrade = "";
        }
    }

    /// <summary>Grows the press pulse; true while it is still growing, which holds off the next press.</summary>
    bool PressPulse()
    {
        // Press sets the size to 0.25 and it grows by 1 a second, so the pulse holds off the next
        // press for about 0.25 s. With no active particle system nothing is held off.
        if (!restartParticles || activePS() is not { } glow)
        {
            return false;
        }
        glow.StartSize += Clock.DeltaTime;
        if (glow.StartSize >= 0.5f)
        {
            glow.StartSize = 0.5f;
            restartParticles = false;
        }
        return restartParticles;
    }

    void Press()
    {
        if (!TarnholmInput.Activate.WasPressed || Manager is null or { hasEyetracker: true })
        {
            return;
        }
        if (activePS() is { } glow)
        {
            glow.StartSize = 0.25f;
            restartParticles = true;
        }
        HitPlants();
    }

    void HitPlants()
    {
        if (Manager == null || foot_collider == null)
        {
            return;
        }
        foreach (var plant in Manager.m_wind_physics)
        {
            if (plant.IsAlive() && foot_collider.Contains(plant.Transform.Position))
            {
                plant.hit("mouse");
            }
        }
    }

    /// <summary>
    /// RestOnInteractable detaches the cursor from the camera; this attaches it again on the next
    /// unlocked frame, unless dontParent is set.
    /// </summary>
    void ParentToCamera()
    {
        if (Manager?.camera is { } view && !dontParent)
        {
            Transform.SetParent(view.Transform);
        }
    }

    bool HeldBlock(Vector2 a_stick, Vector2 a_gaze)
    {
        var manager = Manager;
        // While an OSF plays without m_auto_play, the held block does not claim the frame and the
        // cursor stays free.
        if (manager == null || Zaduz.inst?.hasBlock is not { } block || (manager.isOsfPlaying() && !manager.osfManager().m_auto_play))
        {
            return false;
        }
        if (!manager.hasEyetracker)
        {
            // Other input modes leave the cursor in place, yet the frame still counts as handled.
            if (manager.input_mode == 1 && block.m_mid_go.IsAlive())
            {
                var mid = block.m_mid_go.Transform.Position;
                var pushed = Offset(a_stick, 2.2f);
                MoveTo(mid.X + pushed.X, mid.Y + pushed.Y);
            }
            return true;
        }
        GazeAtHeldBlock(manager, block, a_gaze);
        return true;
    }

    void GazeAtHeldBlock(LevelManager a_manager, Block a_block, Vector2 a_gaze)
    {
        MoveToGaze(a_gaze);
        // The held block lights up only while it is at rest and is itself the interactable nearest
        // to the gaze; otherwise its running highlight tweens are cancelled.
        if (Zaduz.inst is { block_is_moving: false } && a_block.m_mid_go != null
            && a_manager.getClosestInteract(Transform.Position).target == a_block.m_mid_go)
        {
            m_closest_interact = a_block.interactable;
            RefreshHighlight();
            m_interact = default;
            return;
        }
        a_block.highlightInterface?.cancelTweens();
    }

    bool MovedObject(Vector2 a_stick)
    {
        if (Zaduz.inst?.moveAble is not { } piece)
        {
            return false;
        }
        if (piece.interactive_point.IsAlive())
        {
            var point = piece.interactive_point.Transform.Position;
            var pushed = Offset(a_stick, 1.2f);
            MoveTo(point.X + pushed.X, point.Y + pushed.Y);
        }
        return true;
    }

    void FreeCursor(Vector2 a_stick, Vector2 a_gaze)
    {
        var manager = Manager;
        if (manager != null && manager.isOsfPlaying() && ho != null)
        {
            ho.off(false);
            ho = null;
        }
        CharacterHint();
        hasMovedCursor = false;
        bool levelLocked = manager?.cursor_is_locked ?? false;
        bool eyes = manager?.hasEyetracker ?? false;
        // Must come before the branches below: the stick branch asks for a cursor inside the
        // screen, so one left outside would not react to the stick.
        if (!levelLocked && a_stick != Vector2.Zero)
        {
            PullInsideScreen();
        }
        // forceUpdateCursor, which updateHighlight sets, sends a frame with a centred stick
        // through StickStep too, where the cursor keeps its place but the highlight and the lit
        // path are refreshed.
        bool wantsStick = a_stick != Vector2.Zero || (forceUpdateCursor && !eyes && !TarnholmInput.hasMouseInput());
        // Input mode 2 takes this branch whatever the stick does. A level lock closes it, but
        // mouse and gaze can still move the cursor.
        if (((wantsStick && insideScreen() == "inside") || manager is { input_mode: 2 }) && !levelLocked)
        {
            StickStep(a_stick);
        }
        else if (TarnholmInput.hasMouseInput())
        {
            MouseStep();
        }
        else if (eyes && a_gaze != Vector2.Zero)
        {
            GazeStep(a_gaze);
        }
        else
        {
            RestStep();
        }
    }

    void CharacterHint()
    {
        var walk = Runtime.FindWithTag("Zaduz")?.Get<ZaduzWalk>();
        if (ho == null && TarnholmInput.Activate.IsPressed)
        {
            walk?.highlight(true);
        }
        else
        {
            walk?.highlight(false);
        }
    }

    /// <summary>
    /// A cursor that has left the camera's rectangle (the mouse left the window, the window shrank, a follow was
    /// cut short) is pulled to the nearest point inside it before the stick moves it, so that keys and stick can
    /// always bring it back.
    /// </summary>
    void PullInsideScreen()
    {
        if (Manager?.camera is not { } view || insideScreen() == "inside")
        {
            return;
        }
        var rect = view.cursorRect();
        var screen = view.WorldToScreenPoint(Transform.Position);
        // Stays 1 inside the edges: with a rectangle from 0 to 320, a screen X of -15 becomes 1.
        // The rectangle must be at least 2 wide and high, since Math.Clamp throws when its minimum
        // exceeds its maximum.
        float x = Math.Clamp(screen.X, rect.Min.X + 1, rect.Max.X - 1), y = Math.Clamp(screen.Y, rect.Min.Y + 1, rect.Max.Y - 1);
        var world = view.ScreenToWorldPoint(new Vector3(x, y, Transform.Position.Z));
        MoveTo(world.X, world.Y);
    }

    /// <summary>
    /// Scales the stick by the reach: (0.6, 0.8) with 2.2 gives (1.32, 1.76). A zero stick is
    /// answered first because normalizing it would give NaN.
    /// </summary>
    static Vector2 Offset(Vector2 a_stick, float a_reach) =>
        a_stick == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(a_stick) * a_stick.Length() * a_reach;
}

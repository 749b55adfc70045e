/*
 * Runs the level map frame by frame: it reads the input, lights the hover marks and carries out at
 * most one action. The order of the branches sets the priority: a tap on the exit button, then
 * starting the chosen level, then going back, then browsing. Browsing ends in moveLeft or
 * moveRight, which share interact_timer and interact_cap with this code to space the steps out.
 * Once changeScene is set, only the Escape key and the placing of the exit button still work.
 */
namespace Tarnholm;

public sealed partial class Sephirot
{
    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Escape))
        {
            Runtime.Quit();
            return;
        }
        // Stands before the changeScene test so that the button keeps following its anchor while
        // the screen fades.
        PlaceExitButton();
        if (changeScene)
        {
            return;
        }
        string swipe = TarnholmInput.updateSwipe(200);
        // The timer stops growing once it has reached the cap. It starts at 2 against a cap of 1,
        // so the first step need not wait.
        if (interact_timer < interact_cap)
        {
            interact_timer += Clock.DeltaTime;
        }
        // A release counts as a tap only without a swipe, so a swipe that ends over the middle
        // circle does not start the level.
        bool circleTap = TarnholmInput.wasTouchedReleased(true) && swipe.Length == 0
            && TarnholmInput.hasTouch() is { } touch && active_circ?.Object.Get<CircleShape>() is { } ring && ring.Contains(MenuPointer.World(touch.Position));
        HoverExit();
        HoverArrows();
        if (ExitTapped(swipe))
        {
            MenuSound.Play("menu_click");
            // Both tweens are relative and cancel out: a scale of 1 grows to 1.5 and comes back to
            // 1. ExitTapped has already made sure that the button exists.
            exit_button!.Transform.ScaleTo(new Vector3(0.5f, 0.5f, 0), 0.1f).Relative().Ease(Ease.Linear)
                .OnComplete(() => exit_button.Transform.ScaleTo(new Vector3(-0.5f, -0.5f, 0), 0.1f).Relative().Ease(Ease.Linear));
            LeaveToMainMenu();
        }
        else if (TarnholmInput.Activate.WasPressed || circleTap)
        {
            StartChosenLevel();
        }
        else if (TarnholmInput.Option.WasPressed || TarnholmInput.Back.WasPressed)
        {
            MenuSound.Play("menu_click");
            LeaveToMainMenu();
        }
        else
        {
            Browse(swipe);
        }
    }

    void PlaceExitButton()
    {
        if (exit_button != null && anchor != null)
        {
            var at = anchor.Transform.Position;
            // Only X and Y follow the anchor; the button keeps its own depth.
            exit_button.Transform.Position = new Vector3(at.X, at.Y, exit_button.Transform.Position.Z);
        }
    }

    void HoverExit()
    {
        if (exit_button is not { Object.ActiveSelf: true })
        {
            return;
        }
        var scale = exit_button.Transform.LocalScale;
        // Stops running once changeScene is set, so it does not overwrite the scale tween of a
        // tapped button on later frames.
        if (exit_button.Object.Get<CircleShape>() is { } shape && shape.Contains(MenuPointer.Mouse))
        {
            if (scale.X < 1.2f)
            {
                exit_button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
            }
        }
        else if (scale.X > 1)
        {
            exit_button.Transform.LocalScale = Vector3.One;
        }
    }

    void HoverArrows()
    {
        var pointer = MenuPointer.Mouse;
        bool left = left_collider?.Contains(pointer) == true;
        // Left wins where the two areas overlap, so exactly one of left, right and middle is
        // shown. A missing collider counts as not hovered.
        bool right = !left && right_collider?.Contains(pointer) == true;
        Show(left_circ, left);
        Show(right_circ, right);
        Show(active_circ, !left && !right);
    }

    bool ExitTapped(string swipe) =>
        TarnholmInput.wasTouched(true) && swipe.Length == 0 && exit_button is { Object.ActiveSelf: true }
        && exit_button.Object.Get<CircleShape>() is { } shape && MenuPointer.FirstTouch is { } point && shape.Contains(point);

    void Browse(string swipe)
    {
        string arrows = TarnholmInput.pushedArrowKeys();
        // While a step is still sliding nothing below runs, so the arrows stay lit and a held key
        // keeps its count.
        if (interact_timer < interact_cap)
        {
            return;
        }
        var stick = TarnholmInput.Stick;
        bool touchHeld = TarnholmInput.wasTouchedDown(true);
        bool any = swipe.Length > 0 || arrows.Contains("Right", StringComparison.Ordinal) || arrows.Contains("Left", StringComparison.Ordinal)
            || touchHeld || Pushed(stick.Left) || Pushed(stick.Right);
        if (!any)
        {
            buttonHeld = false;
            // Letting go starts the count over: the next step raises -1 to 0 and slides at the
            // slowest speed again.
            buttonHeldCounter = -1;
            LightArrows(0, 0);
            return;
        }
        var pointer = MenuPointer.Mouse;
        // A held touch on the left arrow goes on to the next level, as the map always had it.
        if (arrows.Contains("Right", StringComparison.Ordinal) || Pushed(stick.Right) || swipe.Contains("Right", StringComparison.Ordinal)
            || (touchHeld && left_collider?.Contains(pointer) == true))
        {
            TarnholmInput.stopSwipe = true;
            LightArrows(0, 1);
            // HoverArrows may have shown the circle earlier in this frame; this later write wins.
            Show(active_circ, false);
            // The arrow is lit even when no step follows, as at the furthest level reached.
            moveRight();
        }
        else if (arrows.Contains("Left", StringComparison.Ordinal) || Pushed(stick.Left) || swipe.Contains("Left", StringComparison.Ordinal)
            || (touchHeld && right_collider?.Contains(pointer) == true))
        {
            TarnholmInput.stopSwipe = true;
            LightArrows(1, 0);
            Show(active_circ, false);
            moveLeft();
        }
        else
        {
            LightArrows(0, 0);
        }
    }

    void LightArrows(float left, float right)
    {
        if (left_en?.Object.Get<Sprite>() is { } l)
        {
            l.Color = new Color(1, 1, 1, left);
        }
        if (right_en?.Object.Get<Sprite>() is { } r)
        {
            r.Color = new Color(1, 1, 1, right);
        }
    }

    static void Show(Sprite? sprite, bool shown)
    {
        if (sprite != null)
        {
            // The flag is passed on negated, since spriteColor is given whether to hide the
            // sprite.
            sprite.Color = LevelManager.spriteColor(sprite, !shown);
        }
    }

    /// <summary>
    /// Counts a fresh press as well as a held one; the pace of repeated steps comes from
    /// interact_timer.
    /// </summary>
    static bool Pushed(ButtonAction action) => action.IsPressed || action.WasPressed;
}

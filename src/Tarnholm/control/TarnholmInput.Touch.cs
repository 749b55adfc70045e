/*
 * Reads the first finger and turns it into presses, taps, world points and swipe words. Most tests
 * look only at the current phase, but taps and swipes also depend on static fields filled in
 * earlier frames. updateTouchTime must therefore run each frame before wasSafeTouchedRelease is
 * asked, and updateSwipe must see the beginning of a touch to recognise its swipe.
 */
namespace Tarnholm;

public static partial class TarnholmInput
{
    public static SceneObject? touch_manager;
    public static Camera? touch_camera;
    public static Vector2 touch_point;
    public static float touchTime;
    public static double fingerStartTime;
    public static Vector2 fingerStartPos;
    public static bool isSwipe;
    public static bool stopSwipe;
    public static float minSwipeDist = 50;
    public static float maxSwipeTime = 0.5f;
    public static string swipe_dir = "";

    static bool _touchInteracted;

    public static bool touchInteracted
    {
        get => _touchInteracted;
        set
        {
            _touchInteracted = value;
            // The setter starts or stops the camera's drag delay, so changing the backing field
            // directly would leave the timer out of step.
            TarnholmCamera.touchInteractTimer = value ? 0 : -1;
        }
    }

    public static Touch? hasTouch() => Input.TouchCount > 0 ? Input.GetTouch(0) : null;

    public static Vector2 touchPoint()
    {
        if (hasTouch() is not { } touch)
        {
            // Without a touch the result is zero, but touch_point keeps the last point found.
            return Vector2.Zero;
        }
        var world = ScreenToWorld(touch.Position);
        touch_point = new Vector2(world.X, world.Y);
        return touch_point;
    }

    public static bool wasTouched(bool a_force_touch) => TouchGate(a_force_touch) && hasTouch() is { Phase: TouchPhase.Began };

    public static bool wasTouchedDown(bool a_force_touch) =>
        TouchGate(a_force_touch) && hasTouch() is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };

    /// <summary>The engine lists a cancelled touch (focus lost) as ended, so one test serves both.</summary>
    public static bool wasTouchedReleased(bool a_force_touch) => TouchGate(a_force_touch) && hasTouch() is { Phase: TouchPhase.Ended };

    public static bool wasTouchedMoved() => MenuManager.isTouch && hasTouch() is { Phase: TouchPhase.Moved };

    public static bool multiTouch() => Input.Touches.Count(touch => touch.Phase != TouchPhase.Ended) > 1;

    public static void updateTouchTime()
    {
        // A beginning touch also passes wasTouchedDown, so it is tested first to restart the
        // count. The time is not cleared on release, because the tap test reads it then.
        if (wasTouched(false))
        {
            touchTime = 0.01f;
        }
        else if (wasTouchedDown(false))
        {
            touchTime += Runtime.Time.DeltaTime;
        }
    }

    /// <summary>
    /// A tap is a release after less than 0.5 seconds with under 1 pixel of movement in the last
    /// frame. The touch exists here, since the release test has already found it.
    /// </summary>
    public static bool wasSafeTouchedRelease() =>
        wasTouchedReleased(false) && touchTime > 0 && touchTime < 0.5f && hasTouch()!.Value.Delta.Length() < 1;

    /// <summary>
    /// Mobile waits for the release, so that a drag is not taken for a tap; elsewhere the press
    /// itself counts.
    /// </summary>
    public static bool platformDependentTouch() => MenuManager.isMobile ? wasSafeTouchedRelease() : wasTouched(false);

    public static void setCamera(TarnholmCamera a_camera)
    {
        touch_manager = Runtime.Current.FindWithTag("InputDevices");
        // The camera is read once, so call this after the level camera has found its view camera.
        touch_camera = a_camera.camera;
    }

    public static void resetSwipe()
    {
        // Measures time and distance afresh from here, without allowing or stopping the swipe.
        if (hasTouch() is { } touch)
        {
            fingerStartTime = Runtime.Time.Time;
            fingerStartPos = touch.Position;
        }
    }

    public static string updateSwipe(float a_min_distance)
    {
        swipe_dir = "";
        if (hasTouch() is not { } touch)
        {
            return "";
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                stopSwipe = false;
                isSwipe = true;
                fingerStartTime = Runtime.Time.Time;
                fingerStartPos = touch.Position;
                return "";
            case TouchPhase.Stationary:
                return swipe_dir;
        }
        // Once stopSwipe is set, no words come until another touch begins.
        if (!stopSwipe)
        {
            AddSwipeWords(touch, a_min_distance);
        }
        return swipe_dir;
    }

    static void AddSwipeWords(Touch touch, float a_min_distance)
    {
        var delta = touch.Position - fingerStartPos;
        // The touch must have been seen to begin, be younger than 0.5 seconds and have travelled
        // more than 50 pixels.
        if (!isSwipe || Runtime.Time.Time - fingerStartTime >= maxSwipeTime || delta.Length() <= minSwipeDist)
        {
            return;
        }
        // The total distance decides whether an axis counts, but the last frame's movement picks
        // the word. A distance of (80, 60), a minimum of 40 and a last movement of (5, 3) give
        // "LeftUp".
        if (Math.Abs(delta.X) > a_min_distance && touch.Delta.X != 0)
        {
            swipe_dir += touch.Delta.X > 0 ? "Left" : "Right";
        }
        if (Math.Abs(delta.Y) > a_min_distance && touch.Delta.Y != 0)
        {
            swipe_dir += touch.Delta.Y > 0 ? "Up" : "Down";
        }
    }

    static bool TouchGate(bool a_force_touch) => MenuManager.isTouch || a_force_touch;

    static Vector3 ScreenToWorld(Vector2 a_screen)
    {
        var camera = touch_camera.IsAlive() ? touch_camera : LevelManager.instance?.camera?.camera ?? Camera.Main;
        // With no camera at all, the pixel position itself is returned with Z 0.
        return camera?.ScreenToWorld(a_screen) ?? new Vector3(a_screen, 0);
    }
}

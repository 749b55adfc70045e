/*
 * Keeps the entries in two collections: menu_options gives the order and options finds the sprite
 * for a name. Each frame of a paused level first honours the wait after a step, then lets mouse
 * movement set the highlight through Hover, and otherwise reads stick and arrows for StepTo. Both
 * paths draw the highlight with setOptionAlpha and keep current_menu_id as the place to move on
 * from.
 */
namespace Tarnholm;

/// <summary>
/// The pause menu's list: entries by name with a sprite, the current one scaled up with its glow and text shown,
/// moved by the arrows, the stick or the mouse while the level is paused. It keeps real time, for game time stands
/// still while the pause menu shows.
/// </summary>
public sealed class Menu : Component
{
    const float StepWait = 0.2f;

    public int current_menu_id;
    public List<string> menu_options = [];
    public Dictionary<string, Sprite> options = [];
    /// <summary>
    /// The real time at which the next step is allowed, or -1 when no wait runs.
    /// </summary>
    public double menu_timer = -1;
    public BoxShape? touch_collider;
    public string id = "";

    protected override void OnStart() => touch_collider = Object.Get<BoxShape>();

    public void addToOptions(string a_name, Sprite a_sprite)
    {
        // The latest entry added becomes the one setOptionAlphaMe will highlight.
        id = a_name;
        menu_options.Add(a_name);
        options[a_name] = a_sprite;
    }

    public void setOptionAlpha(int a_index, float a_alpha)
    {
        if (Entry(a_index) is not { } sprite)
        {
            return;
        }
        sprite.Transform.LocalScale = a_alpha > 0.5f ? new Vector3(1.1f, 1.1f, 1) : Vector3.One;
        // The entry's own sprite keeps its colour, so an unselected entry stays visible while its
        // other sprites vanish.
        foreach (var other in MenuSprites.Of(sprite).Where(other => other != sprite))
        {
            other.Color = new Color(1, 1, 1, a_alpha);
        }
    }

    public int setOptionAlphaMe()
    {
        for (int i = 0; i < menu_options.Count; i++)
        {
            setOptionAlpha(i, menu_options[i] == id ? 1 : 0);
        }
        return menu_options.IndexOf(id);
    }

    protected override void OnFrame()
    {
        if (LevelManager.instance is not { m_paused: true } || (MenuManager.isMobile && MenuManager.isTouch))
        {
            return;
        }
        double now = Clock.RealTime;
        if (menu_timer >= 0)
        {
            // Releasing an arrow key cuts the wait short. The frame that ends it still returns, so
            // the next step comes a frame later at the earliest.
            if (now > menu_timer || Input.WasKeyReleased(Key.Up) || Input.WasKeyReleased(Key.Down))
            {
                menu_timer = -1;
            }
            return;
        }
        // Only a moving mouse takes over; one at rest leaves the highlight to keys and stick.
        if (!MenuManager.isMobile && TarnholmInput.MouseAxis.Value.Length() > 0)
        {
            Hover();
            return;
        }
        float v = TarnholmInput.Stick.Value.Y;
        if (v < -0.2f || Input.WasKeyPressed(Key.Down))
        {
            StepTo(1, now);
        }
        else if (v > 0.2f || Input.WasKeyPressed(Key.Up))
        {
            StepTo(-1, now);
        }
    }

    void Hover()
    {
        var pointer = MenuPointer.Mouse;
        for (int i = 0; i < menu_options.Count; i++)
        {
            var sprite = options[menu_options[i]];
            bool over = sprite.Object.Get<BoxShape>() is { } box && box.Contains(pointer);
            if (over)
            {
                current_menu_id = i;
            }
            // Off every entry, all highlights go out, but current_menu_id stays, so the keys
            // resume from the entry last hovered.
            setOptionAlpha(i, over ? 1 : 0);
        }
    }

    void StepTo(int direction, double now)
    {
        if (menu_options.Count == 0)
        {
            return;
        }
        // The old entry must be dimmed before the index changes, or it would stay lit.
        setOptionAlpha(current_menu_id, 0);
        TarnholmInput.input_binding?.Set.ClearState();
        // Adding the count keeps the index from going negative: with three entries, up from 0
        // gives 2 and down from 2 gives 0.
        current_menu_id = ((current_menu_id + direction) % menu_options.Count + menu_options.Count) % menu_options.Count;
        setOptionAlpha(current_menu_id, 1);
        menu_timer = now + StepWait;
    }

    Sprite? Entry(int index) => index >= 0 && index < menu_options.Count ? options[menu_options[index]] : null;
}

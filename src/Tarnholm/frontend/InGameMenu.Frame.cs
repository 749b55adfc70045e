/*
 * Reads the player's choice while the level is paused and carries it out. A touch goes to Tap,
 * which finds the entry under the finger; a key or button goes to Confirm, which takes the
 * highlighted entry. Both close the menu through hide and then call Act with the entry's number.
 */
namespace Tarnholm;

public partial class InGameMenu
{
    protected override void OnFrame()
    {
        // m_paused turns true only when the opening fade ends and false as soon as closing begins,
        // so input during either fade is ignored.
        if (LevelManager.instance is not { m_paused: true } level || menu == null)
        {
            return;
        }
        if (TarnholmInput.wasTouched(true) && MenuManager.isTouch && TarnholmInput.hasTouch() is { Phase: TouchPhase.Began } touch)
        {
            Tap(MenuPointer.World(touch.Position), level);
            return;
        }
        if (TarnholmInput.Activate.WasPressed || Input.WasKeyPressed(Key.Return))
        {
            Confirm(level);
        }
    }

    void Tap(Vector3 point, LevelManager level)
    {
        // The first box that holds the point wins, in the order resume, reset, main menu.
        foreach (var (entry, icon) in Pairs())
        {
            if (!Box(entry).Contains(point))
            {
                continue;
            }
            Pulse(entry);
            if (icon != null)
            {
                Pulse(icon);
            }
            hide(0.5f);
            Act(entry == resume ? 0 : entry == reset ? 1 : 2, level);
            return;
        }
    }

    void Confirm(LevelManager level)
    {
        // The binding stays off during the closing fade, although the level already runs again;
        // Closed turns it back on.
        if (TarnholmInput.input_binding is { } binding)
        {
            binding.Set.ClearState();
            binding.Enabled = false;
        }
        if (menu!.current_menu_id == 2)
        {
            Log.Error("MainMenu1");
        }
        hide(0.5f);
        if (menu.current_menu_id == 2)
        {
            Log.Error("MainMenu2");
        }
        Act(menu.current_menu_id, level);
    }

    static void Act(int entry, LevelManager level)
    {
        // Entry 0, resume, needs no case, since hide has already set the level going.
        switch (entry)
        {
            case 1:
                if (MenuManager.isDebugMode)
                {
                    Log.Info("Restart Level");
                }
                level.restartLevel();
                break;
            case 2:
                level.goMainMenu();
                break;
        }
    }

    static void Pulse(Sprite sprite)
    {
        var transform = sprite.Transform;
        // Starting from scale one keeps repeated taps from building on a half-finished pulse.
        transform.LocalScale = Vector3.One;
        transform.ScaleTo(new Vector3(1.1f, 1.1f, 1), 0.05f).Ease(Ease.Linear).OnComplete(() => transform.ScaleTo(Vector3.One, 0.05f).Ease(Ease.Linear));
    }
}

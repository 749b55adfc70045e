/*
 * Moves the choice along the level map and leaves the map, either into the chosen level or back to
 * the main menu. StepBy cross-fades two preview images that swap roles through isLevelImageFirst,
 * slides the circles and sets the pause before the next step. Both ways out set changeScene, which
 * stops further input, and go through FadeToWhite, which runs the scene load when the fade is
 * over. StartChosenLevel also saves the start tile under "door" before it loads.
 */
namespace Tarnholm;

public sealed partial class Sephirot
{
    /// <summary>The mansion entrance's left start tile, as its map names it.</summary>
    public const string MansionLeftStart = "startLeft";

    public void moveLeft() => StepBy(-1);

    public void moveRight() => StepBy(1);

    /// <summary>One step along the reached levels; at the first and the furthest level it stops, unless every level is open.</summary>
    void StepBy(int direction)
    {
        // The test on maxLevel also keeps the remainder below from dividing by zero.
        if (interact_timer < interact_cap || maxLevel < 1)
        {
            return;
        }
        bool wraps = maxLevel == level_circles.Count;
        // With 3 levels reached and index 2 chosen, a step right gives 3 >= 3 and stops; at index
        // 0 a step left stops.
        if (!wraps && (direction > 0 ? current_level + 1 >= maxLevel : current_level <= 0))
        {
            return;
        }
        interact_timer = 0;
        MenuSound.Play("menu_click");
        buttonHeld = true;
        buttonHeldCounter++;
        // Without touch, holding speeds the steps up: 0.5 seconds for the first, 0.45 for the
        // second, down to 0.25 from the sixth on.
        float seconds = MenuManager.isTouch ? 0.2f : (1 - Math.Clamp(0.1f * buttonHeldCounter, 0, 0.5f)) * 0.5f;
        // The next step has to wait until the slide has ended, because MoveCircles takes the
        // circles' present positions as their places.
        interact_cap = seconds + 0.05f;
        ShownImage()?.ColorTo(new Color(1, 1, 1, 0), seconds).Ease(Ease.Linear);
        // Adding maxLevel keeps the index from going negative, as % keeps the sign in C#: with 10
        // levels, a step left from 0 gives -1, then 9.
        current_level = ((current_level + direction) % maxLevel + maxLevel) % maxLevel;
        MoveCircles(direction, seconds);
        if (HiddenImage() is { } next)
        {
            // Image names count from 1, so index 0 shows level_menu_img_1.
            next.SetSprite("level_menu_img_" + (current_level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            next.ColorTo(new Color(1, 1, 1, 1), seconds).Ease(Ease.Linear);
        }
        // Swapped last, so that ShownImage and HiddenImage above still mean the two images as they
        // were before the step.
        isLevelImageFirst = !isLevelImageFirst;
    }

    /// <summary>Every circle takes the place of its neighbour, so the chosen level's circle comes to the middle.</summary>
    void MoveCircles(int direction, float seconds)
    {
        int count = level_circles.Count;
        // ToArray takes all positions before any circle starts to move.
        var places = level_circles.Select(circle => circle.Transform.Position).ToArray();
        for (int i = 0; i < count; i++)
        {
            // With 5 circles and a step right, circle 1 goes to place 0 and circle 0 wraps round
            // to place 4.
            int from = ((i - direction) % count + count) % count;
            level_circles[i].Transform.MoveTo(places[from], seconds).Ease(Ease.Linear);
        }
    }

    Sprite? ShownImage() => isLevelImageFirst ? level_image_first : level_image_second;

    Sprite? HiddenImage() => isLevelImageFirst ? level_image_second : level_image_first;

    void StartChosenLevel()
    {
        if (current_level < 0 || current_level >= LevelInfo.allLevels.Count)
        {
            return;
        }
        var row = LevelInfo.allLevels[current_level];
        MenuSound.Play("BELL G");
        // StartTile may also write gateState, so it is called once, and only when the level really
        // starts.
        Save.SetString("door", StartTile(row));
        if (MenuManager.isEyetracking)
        {
            Save.SetInt("eyeTracker", 1);
        }
        Show(active_circ, false);
        LightArrows(0, 0);
        menuScript.startedThroughMenu = true;
        changeScene = true;
        MenuSound.FadeOutAndRestore("end_music", 1);
        string scene = row.current_level;
        var load = () =>
        {
            // The scene loads in the background but is held back until the loader sign has faded
            // in, or let go at once when there is no sign.
            var pending = Runtime.LoadSceneAsync(scene, false);
            var allow = () =>
            {
                if (pending != null)
                {
                    pending.AllowActivation = true;
                }
            };
            if (loader?.Object.Get<Sprite>() is { } sign)
            {
                sign.ColorTo(Color.White, 1).Ease(Ease.Linear).OnComplete(allow);
            }
            else
            {
                allow();
            }
        };
        FadeToWhite(load);
    }

    /// <summary>The start tile the chosen row is entered at; the mansion's gate state goes with it.</summary>
    static string StartTile(LevelInfo row)
    {
        if (row.current_level == "a1_mansion_entrance" && Save.level_name == "a1_end")
        {
            Save.SetInt("gateState", 1);
            return MansionLeftStart;
        }
        // The gate test applies to both rooms. Only a state of 2 moves on to 3; other values stay.
        if (row.current_level is "a1_mansion_left" or "a1_mansion_right" && Save.GetInt("gateState", 0) == 2)
        {
            Save.SetInt("gateState", 3);
        }
        return row.current_start_tile;
    }

    void LeaveToMainMenu()
    {
        MenuManager.fromLevelMenu = true;
        FadeToWhite(() => Runtime.LoadScene("main_menu"));
        changeScene = true;
        Show(active_circ, false);
        LightArrows(0, 0);
    }

    void FadeToWhite(Action then)
    {
        if (fadeout != null)
        {
            fadeout.ColorTo(Color.White, 1).Ease(Ease.Linear).OnComplete(then);
        }
        else
        {
            // Without a fade sprite the same second passes, so the callback comes at the same time
            // either way.
            Tweens.Wait(this, 1).OnComplete(then);
        }
    }
}

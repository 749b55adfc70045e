/*
 * Shows the pan direction by fading arrow sprites that the level owns, with one remembered
 * direction per axis. Both entry points pass their two words and arrow indices to Feedback, which
 * starts fades when the direction changes and returns the value to store for the next call.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    public string past_direction_hor = "";
    public string past_direction_vert = "";

    public void cameraFeedbackHor(string a_direction) => past_direction_hor = Feedback(a_direction, past_direction_hor, "Right", 2, "Left", 3);

    public void cameraFeedbackVert(string a_direction) => past_direction_vert = Feedback(a_direction, past_direction_vert, "Up", 1, "Down", 0);

    /// <summary>Fades the arrow of a new direction in and the arrow of the past one out; returns the direction to remember.</summary>
    static string Feedback(string a_direction, string a_past, string a_first, int a_first_arrow, string a_second, int a_second_arrow)
    {
        // Going from "Right" to "Left" fades arrow 3 in and arrow 2 out. An empty direction only
        // fades the past arrow out, and a repeated one starts no fade.
        if (a_direction == a_first && a_past != a_first)
        {
            FadeArrow(a_first_arrow, false);
        }
        else if (a_direction == a_second && a_past != a_second)
        {
            FadeArrow(a_second_arrow, false);
        }
        if (a_direction != a_past && a_past.Length > 0)
        {
            if (a_past == a_first)
            {
                FadeArrow(a_first_arrow, true);
            }
            else if (a_past == a_second)
            {
                FadeArrow(a_second_arrow, true);
            }
        }
        return a_direction;
    }

    static void FadeArrow(int a_index, bool a_transparent)
    {
        var manager = LevelManager.instance;
        // A missing level, a short list or a dead sprite skips the fade, yet the remembered
        // direction still changes.
        if (manager?.camera_move_feedback?.sprites is { } arrows && a_index < arrows.Count && arrows[a_index].IsAlive())
        {
            var arrow = arrows[a_index];
            arrow.ColorTo(LevelManager.spriteColor(arrow, a_transparent), 0.1f).Ease(Ease.Linear);
        }
    }
}

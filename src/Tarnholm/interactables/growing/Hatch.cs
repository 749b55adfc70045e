/*
 * Runs an endless alpha pulse on the lit overlay and ends it when the hatch opens. OnStart begins
 * the pulse, and fadeHatch keeps it going by naming itself as the completion of its own tween.
 * openHatch kills that tween and fades both sprites out.
 */
namespace Tarnholm;

/// <summary>A hatch whose lit overlay pulses until the energy-ball puzzle of its name opens it.</summary>
public class Hatch : Component
{
    [SceneField] public string id = "";
    [SceneField] public Sprite? hatch_sprite;
    [SceneField] public Sprite? hatch_sprite_lit;

    public Tween? hatch_tween;

    public void fadeHatch()
    {
        if (!hatch_sprite_lit.IsAlive())
        {
            return;
        }
        // Heads for the far end: alpha 1 goes to 0, then 0 goes back to 1.
        float target = hatch_sprite_lit!.Color.A > 0.5f ? 0 : 1;
        hatch_tween = hatch_sprite_lit.ColorTo(hatch_sprite_lit.Color.WithAlpha(target), 1).Ease(Ease.Linear).OnComplete(fadeHatch);
    }

    public void openHatch()
    {
        if (hatch_sprite == null)
        {
            return;
        }
        // Comes first, since a running pulse would fight the fade-out over the overlay's alpha.
        hatch_tween?.Kill();
        foreach (var part in new[] { hatch_sprite_lit, hatch_sprite })
        {
            if (part.IsAlive())
            {
                part!.ColorTo(part.Color.WithAlpha(0), 1).Ease(Ease.Linear);
            }
        }
    }

    protected override void OnStart()
    {
        if (hatch_sprite != null)
        {
            fadeHatch();
        }
    }
}

/*
 * Builds an outline and a trigger box on start, then lights and unlights as the cursor enters and
 * leaves the box. Light and Unlight pass the change on to the companions, with a flag telling a
 * real cursor contact from a passed-on one. While the hotspot is lit, OnFrame counts the dwell and
 * finally sets can_auto_activate, which OSFManager reads through the puzzle. With an eye tracker,
 * a growing outline on the level's osf_camera and a sound accompany the dwell. stopLockHighlight
 * ends all this by dropping m_ho, without which Light does nothing.
 */
namespace Tarnholm;

/// <summary>
/// The hotspot of a close-up: an outline that lights while the cursor is over its object, lit together with its
/// companions, and with an eye tracker a dwell after which the puzzle may advance by itself.
/// </summary>
public class OSFHighlight : Component, ITriggerHandler
{
    public static readonly Color HighlightColor = new(0.77f, 0.68f, 0.2f, 1);

    /// <summary>
    /// Null before OnStart and again after stopLockHighlight; Light, Unlight and stopLockHighlight
    /// all return early then.
    /// </summary>
    public Outline? m_ho;
    /// <summary>
    /// Lit, whether by the cursor or by a companion; isWithin is true only while the cursor is in
    /// this hotspot's own box.
    /// </summary>
    public bool isActive;
    public bool isWithin;
    public bool canHighlight = true;
    public List<SceneObject> highlightCompanion = [];
    public float highlight_timer;
    public float highlight_timer_cap = 1;
    public bool can_auto_activate;
    public float spread;
    public float intensity;

    BoxShape? box;
    Tween? spreadTween;

    static bool Eyetracker => LevelManager.instance?.hasEyetracker ?? false;

    protected override void OnStart()
    {
        Object.Name = "OSFHighlight";
        m_ho = Object.Add(new Outline { Color = HighlightColor, Spread = 6 });
        m_ho.Enabled = false;
        box = Object.Add<BoxShape>();
        box.IsTrigger = true;
    }

    protected override void OnFrame()
    {
        if (!isActive || can_auto_activate)
        {
            return;
        }
        // With the cap at 1 and frames of 0.25 seconds, the fourth frame sets the flag, and
        // counting then stops.
        highlight_timer += Clock.DeltaTime;
        if (highlight_timer >= highlight_timer_cap)
        {
            can_auto_activate = true;
        }
    }

    public void OnTriggerEnter(Shape mine, Shape other)
    {
        if (IsCursor(other))
        {
            Light(true);
        }
    }

    public void OnTriggerExit(Shape mine, Shape other)
    {
        if (IsCursor(other))
        {
            Unlight(true);
        }
    }

    /// <summary>Puts a lit hotspot out for good: it never lights again.</summary>
    public void stopLockHighlight()
    {
        // An unlit hotspot is left untouched and can still light later.
        if (m_ho == null || !isActive)
        {
            return;
        }
        if (Eyetracker)
        {
            LevelManager.instance?.stopAllOfSound("forcefield");
            resetOutlineEffect();
        }
        m_ho.Enabled = false;
        m_ho = null;
        isActive = false;
        // m_ho and isActive are already cleared, so companions that list each other stop at the
        // guard above instead of recursing forever.
        foreach (var companion in Companions())
        {
            companion.stopLockHighlight();
        }
    }

    public void disableTriggers()
    {
        if (box.IsAlive())
        {
            box.IsTrigger = false;
        }
        // Works on the raw list rather than Companions(), so an object with a box but no
        // OSFHighlight is covered too.
        foreach (var companion in highlightCompanion.Where(companion => companion.IsAlive()))
        {
            if (companion.Get<BoxShape>() is { } shape)
            {
                shape.IsTrigger = false;
            }
        }
    }

    public bool companionIsWithin() => Companions().Any(companion => companion.isWithin);

    public void resetAutoHighlight()
    {
        can_auto_activate = false;
        highlight_timer = 0;
    }

    public void updateSpread()
    {
        if (OutlineEffect() is { } effect)
        {
            effect.Spread = spread;
        }
    }

    public void resetOutlineEffect()
    {
        if (OutlineEffect() is { } effect)
        {
            effect.Spread = 0;
            effect.Color = effect.Color.WithAlpha(0.3f);
        }
    }

    void Light(bool a_by_collider)
    {
        if (a_by_collider)
        {
            // Recorded before the guard, so the cursor's position is known even when the hotspot
            // may not light.
            isWithin = true;
        }
        if (m_ho == null || isActive || !canHighlight)
        {
            return;
        }
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            // On a touch phone the outline stays off, but the hotspot still becomes active below.
            Log.Info("SD");
        }
        else
        {
            m_ho.Enabled = true;
        }
        isActive = true;
        if (Eyetracker)
        {
            StartDwell();
        }
        foreach (var companion in Companions())
        {
            companion.Light(false);
        }
    }

    void Unlight(bool a_by_collider)
    {
        if (a_by_collider)
        {
            isWithin = false;
        }
        // Stays lit while the cursor is over a companion. If A and B overlap and list each other,
        // moving from A into B sets B.isWithin before A's exit, so both stay lit; leaving B then
        // puts out both.
        if (m_ho == null || !isActive || companionIsWithin())
        {
            return;
        }
        m_ho.Enabled = false;
        isActive = false;
        if (Eyetracker)
        {
            spreadTween?.Kill();
            LevelManager.instance?.stopAllOfSound("forcefield");
            resetAutoHighlight();
            resetOutlineEffect();
        }
        foreach (var companion in Companions())
        {
            companion.Unlight(false);
        }
    }

    /// <summary>With an eye tracker the outline grows while the gaze rests, and the dwell counts.</summary>
    void StartDwell()
    {
        LevelManager.instance?.playSound("forcefield");
        spread = 0;
        resetOutlineEffect();
        spreadTween?.Kill();
        // Grows evenly from 0 to 3 over the dwell time: with a cap of 1 second, spread is 1.5
        // after half a second. Each update copies it to the camera's outline.
        spreadTween = Tweens.To(this, () => spread, value => spread = value, 3, highlight_timer_cap).Ease(Ease.Linear).OnUpdate(updateSpread);
    }

    IEnumerable<OSFHighlight> Companions() =>
        highlightCompanion.Where(companion => companion.IsAlive()).Select(companion => companion.Get<OSFHighlight>()).OfType<OSFHighlight>();

    static bool IsCursor(Shape other) => other.Object.Tag == "cursor";

    /// <summary>
    /// One effect on the level's camera, shared by all hotspots and separate from each hotspot's
    /// own m_ho.
    /// </summary>
    static Outline? OutlineEffect() => LevelManager.instance?.osf_camera is { } holder && holder.IsAlive() ? holder.Get<Outline>() : null;
}

namespace Tarnholm;

/// <summary>
/// One ring of dots of a timed switch. A wall ring counts down, one dot per step; the floor ring linked to it
/// lights with it and goes dark in step with it.
/// </summary>
public class TimeSet(TimedSwitch a_time_switch, List<Sprite> a_list)
{
    public float current_time;
    public float time_step;
    public int current_count = a_list.Count;
    public bool isOn;
    public TimeSet? floor_switch;
    public Tile? trigger;
    public TimedSwitch time_switch = a_time_switch;
    public List<Sprite> sprites = a_list;

    IEnumerable<Sprite> Dots => sprites.Where(dot => dot.IsAlive());

    public bool hasBoth() => time_switch.inner_sprites.Count > 0 && time_switch.outer_sprites.Count > 0;

    public void startSwitch(bool a_start_directly)
    {
        float seconds = LevelManager.instance?.timeFromTimedSwitch(time_switch.name) ?? -1;
        isOn = false;
        time_step = seconds / Math.Max(sprites.Count, 1);
        Tween? last = null;
        foreach (var dot in Dots)
        {
            last = dot.ColorTo(dot.Color.WithAlpha(1), 1).Ease(Ease.Linear);
        }
        if (a_start_directly)
        {
            last?.OnComplete(startSwitchTimer);
        }
        current_count = sprites.Count;
        if (!time_switch.isFloor)
        {
            floor_switch?.startSwitch(true);
        }
    }

    public void startSwitchTimer()
    {
        if (time_switch.isFloor)
        {
            return;
        }
        isOn = true;
        current_time = 0;
    }

    public void update(float a_delta)
    {
        if (!isOn || IsHeld())
        {
            return;
        }
        current_time += a_delta;
        if (current_time >= time_step)
        {
            // The rest of a long frame is dropped: every dot stays lit for at least one step.
            updateTimeStep();
            current_time = 0;
        }
    }

    public void updateTimeStep()
    {
        int index = sprites.Count - current_count;
        // A floor ring with fewer dots than its wall ring has run out of dots to put out.
        if (!time_switch.isDisabled && index >= 0 && index < sprites.Count && sprites[index].IsAlive())
        {
            sprites[index].Color = sprites[index].Color.WithAlpha(0);
        }
        current_count--;
        if (current_count == 0)
        {
            isOn = false;
            current_count = sprites.Count - 1;
            LevelManager.instance?.updateDoorSwitch(time_switch.name);
        }
        if (!time_switch.isFloor)
        {
            floor_switch?.updateTimeStep();
        }
    }

    public void fadeOut()
    {
        foreach (var dot in Dots)
        {
            dot.ColorTo(dot.Color.WithAlpha(0), 1).Ease(Ease.Linear);
        }
    }

    public void hideAtOnce()
    {
        foreach (var dot in Dots)
        {
            dot.Color = dot.Color.WithAlpha(0);
        }
    }

    /// <summary>The count waits while a block moves and the floor ring's trigger is held or covered.</summary>
    bool IsHeld() =>
        Zaduz.inst is { block_is_moving: true } && floor_switch?.trigger is { } held && (held.hasZaduz || held.DISABLED);
}

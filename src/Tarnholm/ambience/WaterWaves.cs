/*
 * Counts frame time up to a random limit, then starts every Wave in the group and draws a new
 * limit.
 */
namespace Tarnholm;

/// <summary>A group of waves that roll in one after another, now and then.</summary>
public sealed class WaterWaves : Component
{
    [SceneField] public float wave_time_in = 1;
    [SceneField] public float wave_time_out = 1;

    public Wave[] waves = [];
    public float current_timer;
    public float current_counter;
    public float total_wave_time;

    protected override void OnStart()
    {
        waves = [.. Object.GetAllInChildren<Wave>(includeInactive: true)];
        current_timer = Chance.Range(4f, 6f);
        // With both times at 1 this is 3.5, so later groups start 4.5 to 5.5 s apart.
        total_wave_time = 2.5f * wave_time_in + wave_time_out;
    }

    protected override void OnFrame()
    {
        current_counter += Clock.DeltaTime;
        if (current_counter < current_timer)
        {
            return;
        }
        for (int i = 0; i < waves.Length; i++)
        {
            // Staggers the rolls: three waves start at 0, 0.5 and 1 s.
            waves[i].toPosition(0.5f * i);
        }
        current_timer = Chance.Range(total_wave_time + 1, total_wave_time + 2);
        current_counter = 0;
    }
}

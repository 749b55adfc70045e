/*
 * Keeps a pool of bats in birds, made inactive in OnStart, and lists those in flight or landed in
 * active_birds. OnFrame launches bats, lets FlyTheSwarm move them, land them and zap those under
 * the cursor, then lets LetGoOrHold stop or release the character. A landing runs the callback
 * named by birdOnZaduzCallback; birdOnZaduz counts the landings and finally ends the swarm by
 * clearing startActive.
 */
namespace Tarnholm;

/// <summary>
/// The scene's bat swarm: once a second a bat leaves a corner of a screen-sized area and flies at the sleep-walker.
/// Bats that land stop him; the fifth landing carries him off to the drop tile, and the cursor gains its flash light.
/// </summary>
public class BirdSpawner : Component
{
    const int LandingsToCarryOff = 5;
    const float FlightDepth = -1990;

    [SceneField] public bool startActive = true;
    [SceneField] public int numOfBirds = 10;
    [SceneField] public string birdOnZaduzCallback = "";

    public Dictionary<string, Func<bool>> callbacks = [];
    public List<Bird> birds = [];
    public List<Bird> active_birds = [];
    public Shape? zaduz_collider;
    public float time_counter;
    /// <summary>
    /// Counts landings, not bats now on him: a zap or resetBirds does not lower it, so three
    /// landings zapped away and two more make five.
    /// </summary>
    public int birdOnZaduzCounter;

    protected override void OnStart()
    {
        callbacks["birdOnZaduz"] = birdOnZaduz;
        for (int i = 0; i < numOfBirds; i++)
        {
            if (Runtime.Resources.Instantiate("Bird")?.Get<Bird>() is not { } bird)
            {
                MissingPart.Tell(this, "resource \"Bird\" with a bat");
                break;
            }
            birds.Add(bird);
            bird.Object.SetActive(false);
        }
        zaduz_collider = Zaduz.inst?.zaduz_walk?.bird_collider;
    }

    /// <summary>Launches the first pooled bat from a random corner of the screen-sized area about the spawner.</summary>
    public void spawnBird()
    {
        // An inactive object marks a free bat. A zapped one leaves active_birds at once but stays
        // active until its fade ends, so it cannot be launched half faded. With none free the
        // launch is skipped.
        var bird = birds.Find(each => each.IsAlive() && !each.Object.ActiveSelf);
        if (bird == null)
        {
            return;
        }
        active_birds.Add(bird);
        var screen = LevelManager.instance?.camera?.ScreenExtents.Size ?? new Vector2(19.2f, 10.8f);
        var at = Transform.Position;
        // The two sides are drawn separately, giving four corners: with the spawner at 0, 0 and
        // the fallback size they lie at x -9.6 or 9.6 and y -5.4 or 5.4.
        float x = at.X + Side() * 0.5f * screen.X;
        float y = at.Y + Side() * 0.5f * screen.Y;
        bird.Transform.Position = new Vector3(x, y, bird.Transform.Position.Z);
        bird.Object.SetActive(true);
        bird.speed = Chance.Range(5f, 10f);
        if (bird.sprite is { } body)
        {
            // The last zap faded the alpha to 0, so a reused bat must be made visible again.
            body.Color = body.Color.WithAlpha(1);
        }
    }

    static float Side() => Chance.Value < 0.5f ? -1 : 1;

    /// <summary>Takes every bat in flight or on the character back, last first.</summary>
    public void resetBirds()
    {
        for (int i = active_birds.Count - 1; i >= 0; i--)
        {
            var bird = active_birds[i];
            if (bird.IsAlive())
            {
                // Freed first, so a landed bat fades where it is and is not carried along with the
                // character.
                bird.Transform.SetParent(null, keepWorld: true);
                bird.zapp(false);
                bird.onZaduz = false;
            }
            active_birds.RemoveAt(i);
        }
    }

    /// <summary>The landing callback: the fifth landing carries the character off to the drop tile; false ends the frame's swarm.</summary>
    public bool birdOnZaduz()
    {
        birdOnZaduzCounter++;
        if (birdOnZaduzCounter < LandingsToCarryOff)
        {
            return true;
        }
        var level = LevelManager.instance?.getCurrentLevel();
        if (level?.tileFromName("zaduzBirdDrop") is not { } drop)
        {
            // Without the drop tile startActive stays true, and each later landing tries again,
            // since the counter is already past the limit.
            return false;
        }
        DropTheCharacter(level, drop);
        startActive = false;
        GiveTheFlashLight();
        resetBirds();
        return false;
    }

    static void DropTheCharacter(Level a_level, Tile a_drop)
    {
        var zaduz = Zaduz.inst;
        var walk = zaduz?.zaduz_walk;
        if (zaduz == null || walk == null)
        {
            return;
        }
        // Read before setStartTile below, so the depth comes from the start tile he had before the
        // drop.
        float z = a_level.getStartTile()?.z_value ?? walk.Transform.Position.Z;
        walk.Transform.Position = new Vector3(a_drop.tile_data.position, z);
        a_level.setStartTile(a_drop, true);
        zaduz.onTile = a_drop;
        walk.m_zaduz_animation.setHurt(true);
        zaduz.fallToTile = a_drop;
        walk.m_zaduz_animation.zaduzFallScaredStand();
    }

    void GiveTheFlashLight()
    {
        var cursor = LevelManager.instance?.m_cursor;
        if (!cursor.IsAlive() || Runtime.Resources.Instantiate("FlashLight") is not { } light)
        {
            return;
        }
        cursor!.flashLightCollider = light.Get<CircleShape>();
        light.Transform.Position = cursor.Transform.Position;
        light.Transform.SetParent(cursor.Transform, keepWorld: true);
    }

    protected override void OnFrame()
    {
        if (!startActive)
        {
            return;
        }
        time_counter += Clock.DeltaTime;
        if (time_counter >= 1)
        {
            spawnBird();
            time_counter = 0;
        }
        // Taken before the bats move, so LetGoOrHold can tell bats that have just left him from
        // bats that were not on him.
        bool noneBefore = !active_birds.Exists(bird => bird.onZaduz);
        if (FlyTheSwarm(Clock.DeltaTime))
        {
            LetGoOrHold(noneBefore);
        }
    }

    /// <summary>Each bat in flight closes in; false when a landing callback ended the frame's update.</summary>
    bool FlyTheSwarm(float a_seconds)
    {
        if (zaduz_collider == null)
        {
            return true;
        }
        var centre = zaduz_collider.Bounds.Center;
        var target = new Vector3(centre, FlightDepth);
        var cursor = CursorPoint.Now();
        // Goes backwards because a zap removes the bat at i: the ones that shift down have already
        // been handled.
        for (int i = active_birds.Count - 1; i >= 0; i--)
        {
            var bird = active_birds[i];
            bird.Transform.Position = MoveTowards(bird.Transform.Position, target, bird.speed * a_seconds);
            if (!bird.onZaduz && zaduz_collider.Contains(bird.Transform.Position))
            {
                Land(bird);
                if (callbacks.TryGetValue(birdOnZaduzCallback, out var callback) && !callback())
                {
                    // Must leave the loop at once: birdOnZaduz may have emptied active_birds
                    // through resetBirds.
                    return false;
                }
            }
            if (bird.collider2d?.Contains(cursor) == true)
            {
                bird.zapp(true);
                active_birds.Remove(bird);
                bird.onZaduz = false;
            }
        }
        return true;
    }

    void Land(Bird a_bird)
    {
        StopTheCharacter();
        a_bird.onZaduz = true;
        if (Zaduz.inst is { } zaduz)
        {
            a_bird.Transform.SetParent(zaduz.Transform, keepWorld: true);
        }
    }

    static void StopTheCharacter()
    {
        if (Zaduz.inst is not { } zaduz)
        {
            return;
        }
        zaduz.shouldStop = true;
        zaduz.zaduz_walk?.m_zaduz_path?.setIdle(null, null, zaduz.forceScareIdle);
    }

    void LetGoOrHold(bool a_none_before)
    {
        bool noneNow = !active_birds.Exists(bird => bird.onZaduz);
        // Releases him only on the frame the last bat goes, and only if isWalking is set; while
        // one remains he is stopped again each frame.
        if (noneNow && !a_none_before && Zaduz.inst is { isWalking: true } zaduz)
        {
            zaduz.zaduz_walk?.m_zaduz_path?.resetPause();
        }
        else if (!noneNow)
        {
            StopTheCharacter();
        }
    }

    /// <summary>
    /// A step that reaches or passes the goal lands on it. Otherwise a gap of 3, 4, 0 has length 5,
    /// and a step of 1 adds 0.6, 0.8, 0. Depth counts in the length, so a bat away from FlightDepth
    /// spends part of its step on it.
    /// </summary>
    static Vector3 MoveTowards(Vector3 a_from, Vector3 a_to, float a_step)
    {
        var gap = a_to - a_from;
        float length = gap.Length();
        return length <= a_step || length == 0 ? a_to : a_from + gap / length * a_step;
    }
}

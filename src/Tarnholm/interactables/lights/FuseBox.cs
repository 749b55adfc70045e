/*
 * Moves current_state from -1, idle, through stages 0 to 2, showing the entry of stages with the
 * same index. When nextState reaches maxState it starts a repeating nextStateInternal, which
 * climbs the stages left and then calls explode. That sets isBroke, which blocks further steps,
 * swaps the pictures, kills the lights whose fuse_box is this box and may send the character
 * walking. The static allFuseboxes list holds boxes from their start until they are destroyed.
 */
namespace Tarnholm;

/// <summary>
/// A fuse box wired to hover lights: it blinks while idle, climbs a stage each time a light has flickered long
/// enough, and at its maximum runs on by itself and explodes, killing its lights and breaking their hold on the
/// character for the rest of the scene.
/// </summary>
public class FuseBox : Component
{
    public static List<FuseBox> allFuseboxes = [];

    /// <summary>
    /// These are indexes into stages: 0 to 2 are the climbing pictures, 3 fades away in the
    /// explosion and 4 stays, so a full list has five sprites.
    /// </summary>
    const int LastStage = 2;
    const int FlashStage = 3;
    const int BrokenStage = 4;

    [SceneField] public string id = "";
    [SceneField] public List<Sprite> stages = [];
    [SceneField] public List<Sprite> post_sprites = [];
    [SceneField] public string to_tile_on_broken = "";
    [SceneField] public List<SpriteAnimator> sparkle_anims = [];
    [SceneField] public List<SpriteAnimator> sparkle_anims_second = [];
    [SceneField] public List<SpriteAnimator> sparkle_anims_third = [];
    [SceneField] public List<SceneObject> sparkle_anims_pos = [];
    [SceneField] public string extra_sound = "";
    /// <summary>
    /// The stage that sets off the explosion. With -1 nextState returns at once, because
    /// current_state starts at -1 too.
    /// </summary>
    [SceneField] public int maxState = -1;

    public int current_state = -1;
    public bool isBroke;
    public Sprite? sprite;

    /// <summary>
    /// True from reaching maxState until the box moves on: with maxState 1 the first
    /// nextStateInternal makes the state 2, and this turns false before the box breaks.
    /// </summary>
    public bool isMaxState() => current_state == maxState && !isBroke;

    /// <summary>
    /// Toggles the alpha between 0 and 1 and books its own next call 0.5 to 3 seconds ahead. The
    /// blinking ends at the first call that finds a stage reached or no sprite.
    /// </summary>
    public void baseFlicker()
    {
        if (current_state >= 0 || sprite == null)
        {
            return;
        }
        sprite.Color = sprite.Color.WithAlpha(sprite.Color.A > 0.5f ? 0 : 1);
        After(Chance.Range(0.5f, 3f), baseFlicker);
    }

    public void nextState()
    {
        // Never past the maximum, and never once broken: the stage pictures end at the broken box.
        if (isBroke || current_state >= maxState || current_state >= LastStage)
        {
            return;
        }
        current_state++;
        LevelManager.instance?.playSound("fuse_explosion");
        var sparks = Sparks(current_state);
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            SetSparkSprite(spark, Color.White);
            if (i == 0)
            {
                spark.Play();
            }
            else
            {
                // Sparks start a quarter second apart: the third waits 2 * 0.25 = 0.5 seconds. The
                // spark variable belongs to one pass of the loop, so each delayed call keeps its
                // own.
                After(i * 0.25f, () => spark.Play());
            }
        }
        Show(current_state, Color.White);
        if (current_state == maxState)
        {
            // From here the box needs no more calls: with maxState 1 the first tick climbs to 2,
            // and the next finds LastStage reached and explodes.
            Every(0.2f, 1, nextStateInternal);
        }
    }

    public void previousState()
    {
        if (isBroke || current_state < 0)
        {
            return;
        }
        // The state is lowered last, because Show and Sparks both need the stage being left. From
        // 0 it goes back to -1.
        Show(current_state, new Color(1, 1, 1, 0));
        foreach (var spark in Sparks(current_state))
        {
            SetSparkSprite(spark, new Color(1, 1, 1, 0));
            spark.Stop();
        }
        current_state--;
    }

    public void nextStateInternal()
    {
        if (current_state < LastStage)
        {
            current_state++;
            Show(current_state, Color.White);
            return;
        }
        foreach (var spark in sparkle_anims.Where(spark => spark.IsAlive()))
        {
            spark.Stop();
            SetSparkSprite(spark, new Color(1, 1, 1, 0));
        }
        explode();
        // Stops the repetition begun in nextState; otherwise the next tick would explode the box
        // again, since current_state is then 3.
        CancelAll();
    }

    public void explode()
    {
        BellAutomatic.canAffectZaduz = false;
        GradeFlash();
        LevelManager.instance?.playSound("apartment_propp_down");
        if (extra_sound.Length > 0)
        {
            LevelManager.instance?.playSound(extra_sound);
        }
        isBroke = true;
        ShowBroken();
        KillLights();
        SendCharacter();
        foreach (var spark in sparkle_anims.Concat(sparkle_anims_second).Concat(sparkle_anims_third).Where(spark => spark.IsAlive()))
        {
            SetSparkSprite(spark, new Color(1, 1, 1, 0));
            spark.Stop();
        }
    }

    protected override void OnStart()
    {
        allFuseboxes.Add(this);
        sprite = Object.Get<Sprite>();
        if (stages.Count < 5)
        {
            MissingPart.Tell(this, "five stage sprites");
        }
        baseFlicker();
        foreach (var spark in sparkle_anims.Where(spark => spark.IsAlive()))
        {
            spark.CompletedHandler = (animator, _) => SetSparkSprite(animator, new Color(1, 1, 1, 0));
        }
    }

    protected override void OnDestroy() => allFuseboxes.Remove(this);

    List<SpriteAnimator> Sparks(int a_state) => a_state switch
    {
        0 => sparkle_anims,
        1 => sparkle_anims_second,
        _ => sparkle_anims_third,
    };

    void Show(int a_stage, Color a_color)
    {
        if (a_stage >= 0 && a_stage < stages.Count && stages[a_stage].IsAlive())
        {
            stages[a_stage].Color = a_color;
        }
    }

    void GradeFlash()
    {
        if (LevelManager.instance?.color_grading is { } grading && grading.SecondTable.Length > 0)
        {
            grading.Blend = 0.5f;
            Tweens.To(grading, () => grading.Blend, value => grading.Blend = value, 0, 1).Ease(Ease.Linear);
        }
    }

    void ShowBroken()
    {
        for (int i = 0; i <= LastStage; i++)
        {
            Show(i, new Color(1, 1, 1, 0));
        }
        Show(BrokenStage, Color.White);
        // The state stays at 3 although picture 4 is the one that remains; the flash picture
        // starts opaque and fades to nothing in one second.
        current_state = FlashStage;
        Show(FlashStage, Color.White);
        if (FlashStage < stages.Count && stages[FlashStage].IsAlive())
        {
            stages[FlashStage].ColorTo(stages[FlashStage].Color.WithAlpha(0), 1).Ease(Ease.Linear);
        }
        foreach (var post in post_sprites.Where(post => post.IsAlive()))
        {
            post.ColorTo(post.Color.WithAlpha(1), 1).Ease(Ease.Linear);
        }
    }

    /// <summary>A broken box puts its lights out at once, whether or not the cursor still rests on them.</summary>
    void KillLights()
    {
        // ToList takes a copy first, so the loop holds even if kill changes allAutoBells.
        foreach (var light in BellAutomatic.allAutoBells.Where(light => light.IsAlive() && light.fuse_box == this).ToList())
        {
            light.kill();
        }
    }

    void SendCharacter()
    {
        if (to_tile_on_broken.Length == 0)
        {
            return;
        }
        var level = LevelManager.instance?.getCurrentLevel();
        // A name that matches no tile leaves the walk alone: a search needs a tile to go to.
        if (level?.tileFromName(to_tile_on_broken, "") is not { } tile)
        {
            MissingPart.Tell(this, $"tile named \"{to_tile_on_broken}\"");
            return;
        }
        var path = level.getPathTo(tile, true, null, null);
        if (path.Count == 0)
        {
            return;
        }
        var walk = Zaduz.inst?.zaduz_walk?.m_zaduz_path;
        // The path and its index of -1 are in place before the state turns to traverse, so the
        // walk starts with the new route.
        walk?.resetTraverseData();
        level.m_current_path = path;
        level.m_path_index = -1;
        walk?.setState(ZaduzWalk.ZaduzState.traverse);
    }

    static void SetSparkSprite(SpriteAnimator a_spark, Color a_color)
    {
        if (a_spark.Object.Get<Sprite>() is { } spark)
        {
            spark.Color = a_color;
        }
    }
}

/*
 * Covers the things that react to light: bells under a lamp, chains of serial lamps, scenery near
 * a lit block, the glow and strands of a fixed light, and the material of lit objects. The helpers
 * build one object each and run no frame, so a test can still link objects together before its own
 * call to Step or Seconds starts them. Most results are read from the alpha of a sprite, where 0
 * is invisible, and are compared within a small tolerance because they change frame by frame.
 */
namespace Tarnholm.Tests.Blocks;

/// <summary>What answers to light without deciding walkability: covered bells, serial lamps, lit scenery, the glow of a fixed light.</summary>
public sealed class LightDressingTests
{
    static readonly string[] Room = ["S.........", "..........", ".........."];

    /// <summary>
    /// Unlike a helper that starts its lamp, this one leaves the first frame to the caller, who may
    /// still fill the lamp's list of bells.
    /// </summary>
    static Lamp MakeLamp(BlockTrial trial, Tile centre, bool on)
    {
        var spot = new SceneObject("hotspot");
        spot.Transform.Position = new Vector3(centre.tile_data.position, 0);
        var lampObject = new SceneObject("lamp");
        lampObject.Transform.SetParent(spot.Transform);
        lampObject.Add(new Sprite { Color = new Color(1, 1, 1, on ? 0 : 1) });
        var marker = new SceneObject("centre");
        marker.Transform.Position = new Vector3(centre.tile_data.position, 0);
        marker.Transform.SetParent(lampObject.Transform);
        marker.Add<Sprite>();
        return lampObject.Add(new Lamp { distance = 0.7f, isOn = on });
    }

    [Fact]
    public void A_bell_under_a_lamp_can_be_rung_only_while_the_lamp_is_on_whichever_side_names_the_other()
    {
        var trial = BlockTrial.Ground(Room);
        var lamp = MakeLamp(trial, trial.At(5, 1), on: false);
        var listed = new SceneObject("listed bell").Add(new Bell());
        // The two bells are tied to the lamp from opposite sides: this one is put in the lamp's
        // list before either has started, the next names a lamp that is already running. The count
        // of 2 at the end shows that the naming bell entered itself in the list and that neither
        // bell is there twice.
        lamp.cover_bells.Add(listed);
        trial.Step();
        var naming = new SceneObject("naming bell").Add(new Bell { covering_lamp = lamp });
        trial.Step();

        Assert.False(listed.canUse() || naming.canUse());
        lamp.turnOn();
        Assert.True(listed.canUse() && naming.canUse());
        lamp.turnOff();
        Assert.False(listed.canUse() || naming.canUse());
        Assert.Equal(2, lamp.cover_bells.Count);
    }

    /// <summary>
    /// The sprite starts at alpha 0, which is a dark lamp. The circle's radius of 0.3 is less than
    /// half the 0.67 between neighbouring tiles, so the lamp lights only the tile it stands on.
    /// </summary>
    static SerialLamp Serial(BlockTrial trial, string name, int x, string chain = "row")
    {
        var made = new SceneObject(name);
        made.Transform.Position = new Vector3(trial.At(x, 1).tile_data.position, 0);
        made.Add(new Sprite { Color = new Color(1, 1, 1, 0) });
        made.Add<CircleShape>().Radius = 0.3f;
        made.Add(new StaticLight { isSprite = true });
        return made.Add(new SerialLamp { trigger_name = chain, updateZaduzPath = false });
    }

    [Fact]
    public void A_started_chain_lights_its_lamps_a_second_apart_in_name_order_and_each_lights_its_tiles_only_then()
    {
        var trial = BlockTrial.Ground(Room);
        // Every tile but the start is closed by hand, so a tile found open later must have been
        // opened by a lamp.
        foreach (var tile in trial.Level.AllTiles.Where(tile => !tile.tile_data.start))
        {
            tile.DISABLED = true;
        }
        // The lamps are made in the order 3, 1, 2, so lighting them in the order of creation would
        // fail. The stray one belongs to another chain, which is why the manager counts 2 chains
        // and not 4 lamps.
        var lamps = new[] { Serial(trial, "Lamp3", 8), Serial(trial, "Lamp1", 2), Serial(trial, "Lamp2", 5) };
        var stray = Serial(trial, "Lamp0", 0, chain: "other");
        trial.Seconds(0.5f);
        Assert.Equal(2, BlockTrial.Manager.m_serial_lamps.Count);
        Assert.All(lamps, lamp => Assert.True(trial.At(lamp.Name[^1] == '1' ? 2 : lamp.Name[^1] == '2' ? 5 : 8, 1).DISABLED));

        Assert.Equal(1, SerialLampTrigger.activateAll("row", 1.5f));
        Dictionary<string, float> litAt = [];
        for (float t = 0; t < 4; t += BlockTrial.Frame)
        {
            trial.Step();
            // Only the first frame in which a lamp is on is noted. The time is taken before t
            // moves on, so it reads one frame early, well within the 0.05 s allowed, which is
            // three frames.
            foreach (var lamp in lamps.Where(lamp => lamp.isOn && !litAt.ContainsKey(lamp.Name)))
            {
                litAt[lamp.Name] = t;
            }
        }

        Assert.Equal(["Lamp1", "Lamp2", "Lamp3"], litAt.OrderBy(pair => pair.Value).Select(pair => pair.Key));
        Assert.Equal(1.5f, litAt["Lamp1"], 0.05f);
        Assert.Equal(2.5f, litAt["Lamp2"], 0.05f);
        Assert.Equal(3.5f, litAt["Lamp3"], 0.05f);
        Assert.All(new[] { 2, 5, 8 }, x => Assert.False(trial.At(x, 1).DISABLED));
        Assert.False(stray.isOn);
        // The third lamp is due at 1.5 + 1 + 1 = 3.5. These numbers have exact binary forms, so
        // comparing floats with == holds here.
        Assert.True(lamps.Single(lamp => lamp.Name == "Lamp3").activation_time == 3.5f && !lamps.Any(lamp => lamp.isLast));
    }

    /// <summary>
    /// The light hangs on an object of its own and is given to the block by hand, so a test can
    /// switch it through isOn without picking or moving the block.
    /// </summary>
    static Block LitBlock(BlockTrial trial, bool on)
    {
        var block = trial.Block;
        block.m_block_light = new SceneObject("light").Add<BlockLight>();
        block.m_block_light.isOn = on;
        return block;
    }

    static LitByBlock Scenery(Vector2 at, LitByBlock settings, float alpha)
    {
        var made = new SceneObject("scenery");
        made.Transform.Position = new Vector3(at, 0);
        made.Add(new Sprite { Color = new Color(1, 1, 1, alpha) });
        return made.Add(settings);
    }

    [Theory]
    [InlineData(false, 1.0f, 0.5f)]
    [InlineData(true, 1.0f, 0.5f)]
    public void Scenery_snaps_to_its_lit_look_near_a_lit_block_and_fades_back_slowly_when_the_light_goes_out(bool reverse, float reach, float part)
    {
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "......B...", "S........."]);
        var block = LitBlock(trial, on: true);
        var mid = block.m_mid_go!.Transform.Position;
        var scenery = Scenery(new Vector2(mid.X + reach * part, mid.Y), new LitByBlock { block_distance = reach, reverse = reverse, minimum = 0.2f }, 0.8f);
        trial.Step(2);

        // Halfway to the reach, the alpha is halfway between its two ends: from 1 at the block
        // down to the minimum of 0.2 gives 0.6, and reversed, from 0 up to 0.8, gives 0.4. The
        // sprite began at 0.8, so reaching either value within two frames shows a snap and not a
        // fade.
        float lit = reverse ? 0.8f * part : 1 - 0.8f * part;
        Assert.Equal(lit, scenery.sprite!.Color.A, 0.01f);

        block.m_block_light!.isOn = false;
        trial.Step(10);
        float stepped = scenery.sprite.Color.A;
        // Ten frames after the light went out the alpha must be on its way but not there: between
        // 0.6 and 0.2, or reversed between 0.4 and 0.8. Three seconds more bring it to the end.
        Assert.True(reverse ? stepped > lit && stepped < 0.8f : stepped < lit && stepped > 0.2f);
        trial.Seconds(3);
        Assert.Equal(reverse ? 0.8f : 0.2f, scenery.sprite.Color.A, 0.01f);
        Assert.True(scenery.turning_off);
    }

    [Fact]
    public void Among_blocks_at_one_distance_the_first_counts_and_an_unlit_block_counts_only_when_all_do()
    {
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "......B...", "S........."]);
        var block = LitBlock(trial, on: false);
        var mid = block.m_mid_go!.Transform.Position;
        // Both pieces stand right at the block, where the light would be strongest, so only
        // alwaysOn can account for the difference between 0 and 1.
        var dark = Scenery(new Vector2(mid.X, mid.Y), new LitByBlock { block_distance = 1 }, 0);
        var always = Scenery(new Vector2(mid.X, mid.Y), new LitByBlock { block_distance = 1, alwaysOn = true }, 0);
        trial.Step(2);

        Assert.Equal(0, dark.sprite!.Color.A, 0.01f);
        Assert.Equal(1, always.sprite!.Color.A, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0.7f, true, 0.7f)]
    [InlineData(0.5f, 0.5f, true, 0.5f)]
    [InlineData(0.5f, 1.4f, true, 1f)]
    [InlineData(0.5f, 0.2f, false, 0.2f)]
    [InlineData(0.5f, -1f, false, 0f)]
    public void The_glow_of_a_fixed_light_counts_as_on_while_its_strength_does_not_fall(float from, float to, bool on, float stored)
    {
        var trial = BlockTrial.Ground(Room);
        var glow = new SceneObject("glow").Add<Sprite>();
        var circle = new SceneObject("circle").Add<Sprite>();
        var feedback = new SceneObject("feedback").Add(new StaticLightFeedback { glow = glow, circ_1 = circle });
        trial.Step();
        // The first call sets the strength that the second is measured against. An equal value
        // still counts as on, and the stored strength is held between 0 and 1, so 1.4 becomes 1
        // and -1 becomes 0. At 0.7 the glow is drawn at 0.14 and the circle at 0.21.
        feedback.setAlpha(from);

        feedback.setAlpha(to);

        Assert.Equal((on, stored), (feedback.isOn, feedback.alpha));
        Assert.Equal(stored * 0.2f, glow.Color.A, 0.001f);
        Assert.Equal(stored * 0.3f, circle.Color.A, 0.001f);
    }

    [Fact]
    public void A_lit_feedback_strikes_three_strands_to_the_cursor_and_waits_for_their_fade_before_the_next()
    {
        var trial = BlockTrial.Ground(Room);
        var made = new SceneObject("feedback");
        made.Add<BoxShape>().Size = new Vector2(0.4f, 0.4f);
        var strands = made.Add<LineRenderer>();
        var feedback = made.Add(new StaticLightFeedback());
        trial.Cursor.Transform.Position = new Vector3(3, 1, 0);
        trial.Step();
        feedback.setAlpha(1);
        trial.Step();

        Assert.True(feedback.lineRenderPause);
        // Nine points are three strands of three. Points 0, 3 and 6 start within the box, which is
        // 0.4 wide around the origin and so spans x from -0.2 to 0.2, and points 2, 5 and 8 end at
        // the cursor.
        Assert.Equal(9, strands.PositionCount);
        Assert.All(new[] { 2, 5, 8 }, point => Assert.Equal(new Vector3(3, 1, 0), strands.GetPosition(point)));
        Assert.All(new[] { 0, 3, 6 }, point => Assert.InRange(strands.GetPosition(point).X, -0.2f, 0.2f));
        trial.Seconds(1.1f);
        Assert.True(feedback.lineRenderPause);
        // Going from 1 to 0.5 is a fall in strength, so the feedback no longer counts as on. No
        // new strands are struck, and the pause can run out.
        feedback.setAlpha(0.5f);
        trial.Seconds(1.1f);
        Assert.False(feedback.lineRenderPause);
    }

    [Fact]
    public void A_light_kind_lamp_already_bright_when_its_chain_starts_counts_as_lit_and_sends_no_one_on()
    {
        var trial = BlockTrial.Ground(Room);
        var made = new SceneObject("Lamp1");
        made.Transform.Position = new Vector3(trial.At(5, 1).tile_data.position, 0);
        made.Add<Light>().Intensity = 4;
        made.Add<CircleShape>().Radius = 0.3f;
        var light = made.Add(new StaticLight());
        var lamp = made.Add(new SerialLamp { trigger_name = "single" });
        trial.Step();
        // Emptied after the first frame, so that any tile found in the list at the end would have
        // been put there by the chain. The 2 s played afterwards go past the lamp's turn at 1.5 s.
        light.tile_list.Clear();

        SerialLampTrigger.activateAll("single", 1.5f);
        trial.Seconds(2);

        Assert.False(lamp.isOn);
        Assert.True(lamp.isLast);
        Assert.Empty(light.tile_list);
    }

    [Theory]
    [InlineData(true, "lit")]
    [InlineData(false, "unlit")]
    public void A_lit_object_gives_every_sprite_under_it_the_lit_material_only_in_dark_levels(bool dark, string material)
    {
        var trial = BlockTrial.Ground(Room);
        // The level is made dark or not before the object starts, and LitObject is added after
        // both sprites so that it finds them. The child is switched off, which shows that inactive
        // parts get the material too.
        BlockTrial.Manager.m_dark_level = dark;
        var made = new SceneObject("prop");
        var child = new SceneObject("hidden part", made.Transform);
        child.SetActive(false);
        var own = made.Add<Sprite>();
        var under = child.Add<Sprite>();
        var lit = made.Add<LitObject>();
        trial.Step();

        Assert.Equal((material, material), (own.Material, under.Material));
        // A shader name that cannot be found leaves the material as it was.
        lit.setShader("NoSuchShader");
        Assert.Equal(material, own.Material);
    }
}

/*
 * Builds small scenes, draws them offscreen into RGBA bytes and checks single pixels, pixel
 * counts, draw calls or allocations. Most tests pass a build callback to Scene, which runs it and
 * steps the runtime once; Offscreen.Render then turns that runtime into a picture, and At looks up
 * a colour by position on a 1920 by 1080 logical screen. One world unit is 100 logical pixels and
 * the default camera looks at the origin, so an object at x = 1 appears around logical x = 1060.
 * EffectScene supplies matching scenes with one effect on or off, so that a difference between two
 * pictures comes from that effect.
 */
using Tarnholm.Desktop;

namespace Tarnholm.Tests.Desktop;

/// <summary>Frames drawn offscreen and read back: depth order, batching and every screen effect.</summary>
public sealed class PictureTests
{
    /// <summary>
    /// A quarter of the logical 1920 by 1080 in each direction, so one picture pixel stands for a 4
    /// by 4 block of logical pixels.
    /// </summary>
    const int Width = 480;
    const int Height = 270;

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Registers the callback as the only scene and gives it a camera made beforehand. The step
    /// after RunScene means the runtime comes back already updated once, ready to draw.
    /// </summary>
    static Runtime Scene(Action<Camera> build)
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("picture", _ =>
        {
            var camera = new SceneObject("Camera").Add<Camera>();
            build(camera);
        });
        runtime.RunScene("picture");
        runtime.Step(1 / 60f);
        return runtime;
    }

    /// <summary>
    /// With a z further below zero the quad lies nearer to the viewer. Size is in world units, so 2
    /// covers 200 logical pixels at the default zoom.
    /// </summary>
    static SceneObject Quad(string name, Vector3 at, float size, Color color, string material = "unlit")
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        thing.Add(new TrialQuad { Corners = TrialQuad.Box(size, size, -size / 2), Color = color, Material = material });
        return thing;
    }

    /// <summary>The colour at logical pixel (x, y up), as bytes.</summary>
    static (int R, int G, int B) At(byte[] rgba, float x, float y)
    {
        // Rows are stored top first while y counts upwards, hence the flip. For (960, 540), px is
        // 240 and py is 269 - 135 = 134, so the bytes start at (134 * 480 + 240) * 4 = 258240.
        int px = (int)(x / 1920 * Width);
        int py = Height - 1 - (int)(y / 1080 * Height);
        int at = (py * Width + px) * 4;
        return (rgba[at], rgba[at + 1], rgba[at + 2]);
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differences add up to more than 6, so rounding noise
    /// of a step or two per channel is not counted. Alpha is ignored. Both arrays must come from
    /// pictures of the same size.
    /// </summary>
    static int Differing(byte[] a, byte[] b)
    {
        int count = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 6)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Draws one box of the developer tools' GUI, in its y-down pixels.</summary>
    sealed class GuiBox : Component
    {
        protected override void OnGui() => Gui.Box(new GuiRect(100, 80, 200, 100), Blue);
    }

    /// <summary>
    /// The box spans x 100 to 300 and y 80 to 180 counted from the top. The samples therefore
    /// subtract from 1080: 130 down is inside, x = 400 is to the right of it and 300 down is below
    /// it.
    /// </summary>
    [WindowFact]
    public void The_tools_gui_is_drawn_over_the_scene_in_its_own_pixels_from_the_top_left()
    {
        using var shots = new Offscreen();
        var runtime = Scene(_ =>
        {
            Quad("floor", new(0, 0, 0), 40, Red);
            new SceneObject("Gui").Add<GuiBox>();
        });
        // The GUI list is filled before rendering; Render itself is only told through ShowGui
        // whether to show it.
        Gui.Begin();
        runtime.Gui();
        shots.ShowGui = true;
        var picture = shots.Render(runtime, Width, Height);
        shots.ShowGui = false;
        var without = shots.Render(runtime, Width, Height);
        // Gui.List is static, so the box is removed here to keep it out of whatever uses the list
        // next.
        Gui.List.Clear();

        Assert.Equal((0, 0, 255), At(picture, 200, 1080 - 130));
        Assert.Equal((255, 0, 0), At(picture, 400, 1080 - 130));
        Assert.Equal((255, 0, 0), At(picture, 200, 1080 - 300));
        Assert.Equal((255, 0, 0), At(without, 200, 1080 - 130));
    }

    /// <summary>
    /// The near quad covers logical x 860 to 1060 and the far one 910 to 1110. So x = 1000 lies in
    /// the overlap and must be blue, 1100 is red alone, and 400 is empty background.
    /// </summary>
    [WindowFact]
    public void Smaller_z_is_drawn_in_front_whatever_the_order_of_making_and_at_half_resolution_too()
    {
        using var shots = new Offscreen();
        var first = Scene(_ =>
        {
            Quad("near", new(0, 0, -1), 2, Blue);
            Quad("far", new(0.5f, 0, 0), 2, Red);
        });
        var nearFirst = shots.Render(first, Width, Height);
        var second = Scene(_ =>
        {
            Quad("far", new(0.5f, 0, 0), 2, Red);
            Quad("near", new(0, 0, -1), 2, Blue);
        });
        var farFirst = shots.Render(second, Width, Height);
        // Renders the first scene again on the same Offscreen, so the change of resolution has to
        // take effect between two frames.
        shots.Resolution = 0.5f;
        var half = shots.Render(first, Width, Height);
        shots.Resolution = 1;
        foreach (var picture in new[] { nearFirst, farFirst, half })
        {
            Assert.Equal((0, 0, 255), At(picture, 1000, 540));
            Assert.Equal((255, 0, 0), At(picture, 1100, 540));
            Assert.Equal((0, 0, 0), At(picture, 400, 540));
        }
    }

    /// <summary>
    /// The 40 quads are 0.3 wide but only 0.2 apart, so neighbours overlap at different depths.
    /// Alternating materials in the second scene must not split the batch either, which would show
    /// as a count above 1.
    /// </summary>
    [WindowFact]
    public void Quads_on_shared_pages_are_one_draw_call_whatever_their_material()
    {
        using var shots = new Offscreen();
        var same = Scene(_ =>
        {
            for (int i = 0; i < 40; i++)
            {
                Quad($"q{i}", new(i * 0.2f - 4, 0, -i), 0.3f, Red);
            }
        });
        shots.Render(same, Width, Height);
        Assert.Equal(1, shots.DrawCalls);

        var mixed = Scene(_ =>
        {
            for (int i = 0; i < 40; i++)
            {
                Quad($"q{i}", new(i * 0.2f - 4, 0, -i), 0.3f, Red, i % 2 == 0 ? "unlit" : "lit");
            }
        });
        shots.Render(mixed, Width, Height);
        Assert.Equal(1, shots.DrawCalls);
    }

    [WindowFact]
    public void A_steady_frame_with_every_effect_on_draws_without_making_garbage()
    {
        var runtime = EffectScene("outline", on: true);
        var rig = runtime.Find("Camera")!;
        rig.Add(new Blur { Amount = 2 });
        rig.Add(new Vignette { Intensity = 0.5f });
        rig.Add(new ColorGrading { Blend = 0.5f });
        rig.Add(new FishEye { X = 0.1f, Y = 0.1f });
        rig.Add(new TiltShift { Area = 8 });
        using var host = new DesktopHost(runtime, hidden: true);
        // The first frames may allocate while buffers, textures and compiled code settle, so they
        // are drawn before the measurement begins.
        for (int i = 0; i < 5; i++)
        {
            host.Draw();
        }
        // This counter covers the calling thread only. The loop must stay free of allocations of
        // its own, since a single byte over 20 frames fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            host.Draw();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [WindowTheory]
    [InlineData("blur")]
    [InlineData("tilt-shift")]
    [InlineData("fish-eye")]
    [InlineData("grading")]
    [InlineData("vignette")]
    [InlineData("outline")]
    [InlineData("light")]
    public void Each_effect_changes_the_picture_and_the_osf_pass_stays_sharp(string effect)
    {
        using var shots = new Offscreen();
        var plain = shots.Render(EffectScene(effect, on: false), Width, Height);
        var changed = shots.Render(EffectScene(effect, on: true), Width, Height);
        Assert.True(Differing(plain, changed) > 200, $"{effect} changed only {Differing(plain, changed)} pixels");
        // The closeup quad is centred at logical (1730, 900) and spans x 1705 to 1755. Logical
        // 1710 falls in picture column 427, the first one it covers completely, so even a slight
        // blur or bend of this pass would mix in the backdrop there.
        Assert.Equal((255, 255, 255), At(changed, 1730, 900));
        Assert.Equal((255, 255, 255), At(changed, 1710, 900));
    }

    [WindowTheory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Outlines_ring_each_outlined_object_all_round_in_either_pass_and_reach_no_further(float resolution)
    {
        // Three outlined boxes of 200 logical pixels, two in the world and one in the close-up pass.
        (string Name, Vector2 Centre, string Layer)[] boxes = [("left", new(560, 540), "Default"), ("right", new(1360, 740), "Default"), ("closeup", new(1360, 300), "OSF")];
        // The picture is 1920 by 1080 here, so one logical pixel is one picture pixel and Pixel
        // needs only the vertical flip, not the scaling that At does.
        using var shots = new Offscreen { Resolution = resolution };
        var picture = shots.Render(Scene(_ =>
        {
            foreach (var (name, centre, layer) in boxes)
            {
                // Turns logical pixels into world units: a centre of x = 560 becomes (560 - 960) /
                // 100 = -4.
                var box = Quad(name, new((centre.X - 960) / 100, (centre.Y - 540) / 100, layer == "OSF" ? -1500 : 0), 2, Red);
                box.Layer = layer;
                box.Add(new Outline { Color = Color.White, Spread = 40 });
            }
        }), 1920, 1080);
        (int R, int G, int B) Pixel(Vector2 at) => (picture[((1079 - (int)at.Y) * 1920 + (int)at.X) * 4], picture[((1079 - (int)at.Y) * 1920 + (int)at.X) * 4 + 1], picture[((1079 - (int)at.Y) * 1920 + (int)at.X) * 4 + 2]);
        foreach (var (name, centre, _) in boxes)
        {
            foreach (var side in new Vector2[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) })
            {
                // Each box reaches 100 pixels from its centre and a spread of 40 takes the ring to
                // about 140. So 90 is still the box, 135 is in the ring and 160 must be
                // background. Green tells the white ring from the red box.
                Assert.Equal((255, 0, 0), Pixel(centre + side * 90));
                Assert.True(Pixel(centre + side * 135).G > 200, $"{name}: no band at {side}");
                Assert.Equal((0, 0, 0), Pixel(centre + side * 160));
            }
        }
    }

    /// <summary>An outline on the camera's own object is its highlight effect: what rides with the camera gets no ring.</summary>
    [WindowFact]
    public void An_outline_on_the_camera_rings_nothing_that_rides_with_it()
    {
        using var shots = new Offscreen();
        var picture = shots.Render(Scene(camera =>
        {
            // Same spread and box size as in the ring test above, where 135 pixels from the centre
            // is inside the band. Black at that distance therefore shows that no ring was drawn.
            camera.Object.Add(new Outline { Color = Color.White, Spread = 40 });
            Quad("cursor", Vector3.Zero, 2, Red).Transform.SetParent(camera.Transform, true);
        }), Width, Height);
        Assert.Equal((255, 0, 0), At(picture, 960, 540));
        Assert.Equal((0, 0, 0), At(picture, 960 + 135, 540));
    }

    [WindowFact]
    public void A_tilt_shift_leaves_its_middle_band_sharp_and_blurs_every_row_beyond_it()
    {
        // Area 10 keeps a band a quarter of the height either side of the middle sharp.
        using var shots = new Offscreen();
        var picture = shots.Render(Scene(camera =>
        {
            camera.Object.Add(new TiltShift { Area = 10, Spread = 2 });
            var line = new SceneObject("line");
            // The line is 0.08 units wide, which is two picture columns, 239 and 240, and it runs
            // past the top and bottom of the view so that each row crosses it.
            line.Add(new TrialQuad { Corners = [new(-0.04f, -6), new(0.04f, -6), new(0.04f, 6), new(-0.04f, 6)] });
        }), Width, Height);
        for (int row = 0; row < Height; row++)
        {
            float fromMiddle = Math.Abs((row + 0.5f) / Height - 0.5f);
            // Column 242 lies just clear of the line, so its red stays 0 unless blur spreads the
            // line sideways.
            int beside = picture[(row * Width + Width / 2 + 2) * 4];
            // Rows between 0.25 and 0.35 from the middle are left unchecked, because the blur may
            // still be too weak there to reach column 242.
            if (fromMiddle <= 0.25f)
            {
                Assert.True(beside == 0, $"row {row} is blurred inside the band");
            }
            else if (fromMiddle >= 0.35f)
            {
                Assert.True(beside > 0, $"row {row} is sharp outside the band");
            }
        }
    }

    /// <summary>A quad that reads the whole of one page.</summary>
    sealed class PageQuad(TexturePage page) : Component, IDrawSource
    {
        public void Emit(DrawList list, Camera camera) =>
            list.Add(page, new(-1, -1), new(1, -1), new(1, 1), new(-1, 1), Vector2.Zero, Vector2.One, Color.White, 0, "unlit", this);
    }

    /// <summary>
    /// Plays red, blue, then red again on one Offscreen. The last round works only if the red page,
    /// released while blue was showing, is loaded afresh from its file, so the folder must outlive
    /// the loop.
    /// </summary>
    [WindowFact]
    public void A_new_scene_lets_go_of_the_pages_that_only_earlier_scenes_drew_and_reads_them_again_when_they_return()
    {
        string folder = Directory.CreateTempSubdirectory("tarnholm-pages").FullName;
        try
        {
            // Writes a 4 by 4 picture of one opaque colour: 16 pixels of four bytes, 64 bytes in
            // all.
            TexturePage Page(string name, byte r, byte g, byte b)
            {
                string file = Path.Combine(folder, name + ".png");
                Png.Write(file, 4, 4, [.. Enumerable.Range(0, 16).SelectMany(_ => new[] { r, g, b, (byte)255 })]);
                return new TexturePage(file, 4, 4);
            }
            var red = Page("red", 255, 0, 0);
            var blue = Page("blue", 0, 0, 255);
            var runtime = new Runtime { Strict = true };
            foreach (var (name, page) in new[] { ("red", red), ("blue", blue) })
            {
                runtime.Scenes.Add(name, _ =>
                {
                    new SceneObject("Camera").Add<Camera>();
                    new SceneObject("quad").Add(new PageQuad(page));
                });
            }
            using var shots = new Offscreen();
            foreach (var (name, page, colour) in new[] { ("red", red, (255, 0, 0)), ("blue", blue, (0, 0, 255)), ("red", red, (255, 0, 0)) })
            {
                runtime.RunScene(name);
                runtime.Step(1 / 60f);
                Assert.Equal(colour, At(shots.Render(runtime, Width, Height), 960, 540));
                Assert.Equal(1, shots.PageCount);
                // The page that the current scene does not draw must hold no host handle, either
                // because it was never loaded or because it was let go.
                Assert.Null((page == red ? blue : red).HostHandle);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The objects are identical whether the effect is on or not; only the switch at the end adds
    /// something. The backdrop, 30 units wide at z = 50, fills the 19.2 by 10.8 view, so effects
    /// have colour to work on everywhere.
    /// </summary>
    static Runtime EffectScene(string effect, bool on) => Scene(camera =>
    {
        Quad("backdrop", new(0, 0, 50), 30, new Color(0.2f, 0.25f, 0.35f));
        var lit = Quad("stone", new(-2, 0, 0), 4, new Color(0.4f, 0.45f, 0.5f), "lit");
        Quad("block", new(3, 1, -1), 1.5f, new Color(0.3f, 0.6f, 0.55f));
        for (int i = 0; i < 8; i++)
        {
            // Small white squares with gaps between them give blurs and distortions sharp edges to
            // disturb.
            Quad($"stripe{i}", new(-8 + i * 0.5f, -3, -2), 0.2f, Color.White);
        }
        // Lies in the OSF layer, which the screen effects must leave alone; the effect test
        // samples this quad.
        Quad("closeup", new(7.7f, 3.6f, -1500), 0.5f, Color.White).Layer = "OSF";
        if (!on)
        {
            return;
        }
        var rig = camera.Object;
        switch (effect)
        {
            case "blur": rig.Add(new Blur { Amount = 8 }); break;
            case "tilt-shift": rig.Add(new TiltShift { Area = 15, Spread = 2 }); break;
            case "fish-eye": rig.Add(new FishEye { X = 0.4f, Y = 0.4f }); break;
            case "grading": rig.Add(new ColorGrading { Table = "", SecondTable = Inverted(), Blend = 1 }); break;
            case "vignette": rig.Add(new Vignette { Intensity = 1 }); break;
            case "outline": lit.Add(new Outline { Color = new Color(1, 1, 1, 0.9f), Spread = 6 }); break;
            case "light":
                var glow = new SceneObject("glow");
                // Sits in front of the stone, the only quad here with the lit material.
                glow.Transform.Position = new(-2, 0, -5);
                glow.Add(new Light { Color = new Color(1, 0.8f, 0.4f), Intensity = 1, Range = 2 });
                break;
        }
    });

    /// <summary>
    /// Writes a table that maps each colour to its opposite, leaving alpha at 255. The process id
    /// in the name keeps test runs in separate processes from writing the same file.
    /// </summary>
    static string Inverted()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tarnholm-inverted-{Environment.ProcessId}.png");
        var table = TextureCacheTable();
        for (int i = 0; i < table.Length; i += 4)
        {
            table[i] = (byte)(255 - table[i]);
            table[i + 1] = (byte)(255 - table[i + 1]);
            table[i + 2] = (byte)(255 - table[i + 2]);
        }
        Png.Write(path, 256, 16, table);
        return path;
    }

    /// <summary>
    /// Builds a neutral colour table of 16 tiles side by side, each 16 by 16: red rises across a
    /// tile, green down the rows and blue from tile to tile.
    /// </summary>
    static byte[] TextureCacheTable()
    {
        var rgba = new byte[256 * 16 * 4];
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                int at = (y * 256 + x) * 4;
                // The factor 17 stretches 0 to 15 over 0 to 255. At x = 37, y = 3 the cell is in
                // tile 2, column 5, giving (85, 51, 34), which Inverted turns into (170, 204,
                // 221).
                rgba[at] = (byte)(x % 16 * 17);
                rgba[at + 1] = (byte)(y * 17);
                rgba[at + 2] = (byte)(x / 16 * 17);
                rgba[at + 3] = 255;
            }
        }
        return rgba;
    }
}

/*
 * Builds a demonstration scene from code: Build makes the camera with its effects, then the
 * backdrop, floor, props, light and cursor, and last the controls that tie camera and cursor
 * together. Picture makes objects that show named sprites and Shape makes flat-coloured ones; both
 * place a new object and return it for further components. Depth is carried by Z, which falls from
 * 101 for the night sky to -1500 for the cursor.
 */
namespace Tarnholm.Desktop;

/// <summary>
/// TRIAL SCENE, built in code until content scenes are read: the church backdrop in layers, a floor of lit
/// tiles around a warm light, the hero walking his clip, a bell with the outline highlight, a block that bobs by
/// tween, the cursor on the OSF layer, and every screen effect on the camera.
/// </summary>
public static class TrialScene
{
    public const string Name = "trial";

    public static void Build(Scene scene)
    {
        Log.Info("Showing the trial scene: B blur, T tilt-shift, F fish-eye, G grading, V vignette, F11 full screen.");
        var camera = MakeCamera();
        Backdrop();
        Floor();
        // The block, bell and hero have Z from -100.4 to -100.6, falling as they stand lower on
        // the screen, and each is below the Z of the tiles at its own height.
        Bob(Shape("Block", new(1.8f, 0, -100.5f), TrialQuad.Box(1.2f, 1.4f), Color.Hex("#4f9a8c")), 0.35f);
        // No sprite is named here, so Picture leaves it unset; the animator added next names the
        // clip to play.
        var hero = Picture("Hero", "hero", "", new(0, -0.3f, -100.6f));
        hero.Add(new SpriteAnimator { LibraryName = "hero", DefaultClip = "ZaduzWalkDown" });
        var bell = Picture("Bell", "props_church", "bell_frame", new(-1.2f, 0.6f, -100.4f));
        bell.Add(new Outline { Color = new Color(1, 1, 1, 0.85f), Spread = 5 });
        var light = new SceneObject("WarmLight");
        light.Transform.Position = new(-0.6f, 0.3f, -3);
        light.Add(new Light { Color = Color.Hex("#ffc46b"), Intensity = 0.35f, Range = 3.5f });
        var cursor = Picture("Cursor", "cursor", "standard", new(0, 0, -1500));
        cursor.Layer = Camera.OverlayLayer;
        // Added last because it needs both the camera and the cursor's transform; it moves the
        // cursor in X and Y but keeps the Z given above.
        camera.Object.Add(new TrialControls { Camera = camera, Cursor = cursor.Transform });
    }

    /// <summary>
    /// TrialControls fetches all five effects from this object without a null check, so each must
    /// stay on it even when it starts at zero strength, as the tilt-shift and the grading blend do.
    /// </summary>
    static Camera MakeCamera()
    {
        var rig = new SceneObject("Camera");
        rig.Transform.Position = new(0.6f, 0.3f, -10);
        var camera = rig.Add<Camera>();
        rig.Add(new Vignette { Intensity = 0.6f });
        rig.Add(new ColorGrading { Table = "neutral", SecondTable = "church", Blend = 0 });
        rig.Add<Blur>();
        rig.Add(new TiltShift { Area = 0 });
        rig.Add<FishEye>();
        return camera;
    }

    static void Backdrop()
    {
        // The lift of -6 is half the height of 12, so this box is centred on its position instead
        // of standing on it.
        Shape("Night", new(0.6f, 0.3f, 101), TrialQuad.Box(20, 12, -6), Color.Hex("#0b1026"));
        Picture("Sky", "backdrop_church", "sky", new(0.6f, -4.5f, 100));
        Picture("Moon", "backdrop_church", "moon", new(5, 3.6f, 99));
        Picture("FarHills", "backdrop_church", "far_hills", new(0.6f, -0.2f, 98));
        Picture("FarLandmarks", "backdrop_church", "far_landmarks", new(0.6f, -0.4f, 97));
        Picture("Lake", "backdrop_church", "lake", new(0.6f, -0.6f, 96));
        Picture("Mist", "backdrop_church", "mist", new(0.6f, -1.6f, 95));
        Picture("ForegroundLeft", "backdrop_church", "foreground_left", new(-9f, -5.1f, -1000));
        Picture("ForegroundRight", "backdrop_church", "foreground_right", new(10.2f, -5.1f, -1000));
    }

    static void Floor()
    {
        var stone = Color.Hex("#6f88a6");
        // The fixed seed gives the floor the same shades on each run.
        var jitter = new Random(7);
        for (int x = 0; x < 5; x++)
        {
            for (int y = 0; y < 5; y++)
            {
                float shade = 0.8f + 0.2f * (float)jitter.NextDouble();
                // A step in x moves a tile by (0.6, -0.3) and a step in y by (0.6, 0.3), half a
                // tile's width and height, so neighbours share an edge. Z changes with the height:
                // tile (0, 0) lies at (-1.8, -0.3, -100) and tile (1, 0) at (-1.2, -0.6, -100.3).
                var at = new Vector3(0.6f * (x + y) - 1.8f, 0.3f * (y - x) - 0.3f, -100 + 0.3f * (y - x));
                Shape($"Tile{x}{y}", at, TrialQuad.Tile(), new Color(stone.R * shade, stone.G * shade, stone.B * shade), Sprite.Lit);
            }
        }
    }

    /// <summary>Up and down for ever: each tween's completion starts the next leg.</summary>
    static void Bob(SceneObject thing, float height)
    {
        // Both ends are fixed once, before the first leg, so repeated legs cannot drift.
        var low = thing.Transform.LocalPosition;
        var high = low + new Vector3(0, height, 0);
        void Up() => thing.Transform.LocalMoveTo(high, 1.2f).Ease(Ease.InOutSine).OnComplete(Down);
        void Down() => thing.Transform.LocalMoveTo(low, 1.2f).Ease(Ease.InOutSine).OnComplete(Up);
        Up();
    }

    static SceneObject Picture(string name, string collection, string sprite, Vector3 at)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        var picture = thing.Add(new Sprite { CollectionName = collection });
        if (sprite.Length > 0)
        {
            picture.SetSprite(sprite);
        }
        return thing;
    }

    static SceneObject Shape(string name, Vector3 at, Vector2[] corners, Color color, string material = Sprite.Unlit)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        thing.Add(new TrialQuad { Corners = corners, Color = color, Material = material });
        return thing;
    }
}

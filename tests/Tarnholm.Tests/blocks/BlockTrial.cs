using Tarnholm.Tests.Level;

namespace Tarnholm.Tests.Blocks;

/// <summary>
/// A small level drawn as text, built through the map reader and the real level model, run frame by frame by the
/// engine: its blocks start, the cursor points, keys go down and tweens play out.
/// </summary>
sealed class BlockTrial
{
    public const float Frame = 1 / 60f;

    public const string Legend = """
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          B: { block: true, objectGraphicsOverride: block, solid: true, message: top }
          X: { block: true, solid: true, message: blocked }
          L: { block: true, objectGraphicsOverride: block_light, solid: true }
          "^": { upper: true, solid: true }
        """;

    public Runtime Runtime { get; }

    public TrialLevel Trial { get; }

    public Cursor Cursor { get; }

    public ZaduzWalk Walk { get; }

    BlockTrial(string yaml)
    {
        Input.Reset();
        TarnholmInput.Destroy();
        _ = TarnholmInput.Activate;
        Runtime = new Runtime { Strict = true };
        Block.canUseBlock = true;
        Block.blockMove = false;
        BlockOrb.allBlockOrbs.Clear();
        TarnholmInput.input_mode = 1;
        Trial = Tarnholm.Tests.Level.Trial.Yaml(yaml);
        // The controller sits on a rig that never starts: the trial built the level already.
        var rig = new SceneObject("rig");
        rig.SetActive(false);
        rig.Add(Manager);
        // The level was built before the cursor had its abilities; a trial's cursor may use blocks from the start.
        Manager.ability_manager.setAbility("block", true);
        foreach (var block in Runtime.FindAllIncludingInactive<Block>())
        {
            block.shouldSetInactive = false;
        }
        // Keys and pad unless a trial says otherwise: with the mouse, letting go of the button drops the block.
        Manager.mouseEnabled = false;
        Cursor = new SceneObject("cursor").Add<Cursor>();
        Manager.m_cursor = Cursor;
        var hero = new SceneObject("zaduz");
        hero.Add<SpriteAnimator>();
        Walk = hero.Add<ZaduzWalk>();
        Zaduz.inst!.zaduz_walk = Walk;
        Step();
        // The block's own story: the walk controller started, but takes no frames, so the flags a block raises
        // for him stay up to be read.
        Walk.Enabled = false;
    }

    /// <summary>A level of one ground layer, and optionally a top layer drawn above it.</summary>
    public static BlockTrial Ground(string[] ground, string[]? top = null)
    {
        string layers = Layer("ground", 0, ground) + (top == null ? "" : Layer("top", 1, top));
        return new BlockTrial($"theme: church\nlayers:\n{layers}{Legend}");
    }

    /// <summary>A level drawn whole: its layers and its own legend.</summary>
    public static BlockTrial Drawn(string layersAndLegend) => new($"theme: church\n{layersAndLegend}");

    public static string Layer(string name, int depth, string[] rows) =>
        $"  - name: {name}\n    depth: {depth}\n    rows: |\n{string.Join("\n", rows.Select(row => "      " + row))}\n";

    public static LevelManager Manager => LevelManager.instance!;

    public Tarnholm.Level Level => Trial.Level;

    public Block Block => Manager.m_blocks.Single();

    public Tile At(int x, int y, string layer = "ground") => Trial.At(x, y, layer);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.NextFrame();
            Runtime.Step(Frame);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>Taps a key: down and up within one frame.</summary>
    public void Tap(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Step();
    }

    public void PointAt(Block block)
    {
        Cursor.Transform.Position = block.m_mid_go!.Transform.Position;
        Cursor.m_closest_interact = (block.m_mid_go, 2.7f);
    }

    public void Stand(Tile tile) => Level.setHasZaduzTile(tile);

    /// <summary>Every tile as (disabled, locked, held): what a block may change.</summary>
    public Dictionary<int, (bool disabled, bool locked, bool held)> Snapshot() =>
        Level.AllTiles.ToDictionary(tile => tile.index, tile => (tile.DISABLED, tile.LOCKED, tile.hasStuckTo));
}

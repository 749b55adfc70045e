namespace Tarnholm.Engine;

/// <summary>
/// A line or lines of text drawn from the baked alphabet, the collection "text_glyphs": one sprite a character,
/// named by the character itself or "u" and its four hex digits, anchored on the baseline at its left. Without that
/// collection each character is a plain box of the right size, so labels still measure and show.
/// The first baseline lies at the object's y.
/// </summary>
public sealed class TextLabel : Component, IDrawSource, ITinted
{
    /// <summary>The name of the baked alphabet.</summary>
    public const string GlyphCollection = "text_glyphs";

    static readonly TextStyle Fallback = new();

    readonly List<PlacedGlyph> placed = [];
    string text = "";
    float size = 0.3f;
    TextAlignment alignment;
    string material = Sprite.Unlit;
    Rect bounds;
    bool dirty = true;

    [SceneField]
    public string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    [SceneField]
    public Color Color { get; set; } = Color.White;

    /// <summary>The height of a capital letter in world units.</summary>
    [SceneField]
    public float Size
    {
        get => size;
        set => Change(ref size, float.IsFinite(value) ? Math.Max(value, 0) : size);
    }

    [SceneField]
    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    /// <summary>"lit" or "unlit"; any other name changes nothing.</summary>
    [SceneField]
    public string Material
    {
        get => material;
        set => material = value is Sprite.Lit or Sprite.Unlit ? value : material;
    }

    /// <summary>The laid-out text in the object's own space.</summary>
    public Rect LocalBounds
    {
        get
        {
            Layout();
            return bounds;
        }
    }

    public void Emit(DrawList list, Camera camera)
    {
        Layout();
        if (placed.Count == 0)
        {
            return;
        }
        var frame = WorldFrame.Of(Transform);
        foreach (var glyph in placed)
        {
            var (page, uvMin, uvMax) = glyph.Definition is { Page: { } glyphPage } definition
                ? (glyphPage, definition.UvMin, definition.UvMax)
                : (TexturePage.White, Vector2.Zero, Vector2.One);
            var box = glyph.Box;
            list.Add(page, frame.At(box.Min), frame.At(new(box.Max.X, box.Min.Y)), frame.At(box.Max), frame.At(new(box.Min.X, box.Max.Y)),
                uvMin, uvMax, Color, frame.Z, material, this);
        }
    }

    void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }

    void Layout()
    {
        if (!dirty)
        {
            return;
        }
        dirty = false;
        placed.Clear();
        var glyphs = SpriteCollection.Find(GlyphCollection, quiet: true);
        var style = glyphs == null ? Fallback : new TextStyle(glyphs, size);
        float lineStep = size * 1.4f;
        bounds = default;
        bool any = false;
        string[] lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
        {
            int first = placed.Count;
            float x = 0, baseline = -line * lineStep;
            foreach (char letter in lines[line])
            {
                x += style.Place(letter, x, baseline, size, placed);
            }
            float shift = alignment switch { TextAlignment.Center => -x / 2, TextAlignment.Right => -x, _ => 0 };
            for (int i = first; i < placed.Count; i++)
            {
                placed[i] = placed[i] with { Box = new(placed[i].Box.Min + new Vector2(shift, 0), placed[i].Box.Max + new Vector2(shift, 0)) };
            }
            var lineBox = new Rect(new(shift, baseline - size * 0.25f), new(shift + x, baseline + size));
            bounds = any ? bounds.Union(lineBox) : lineBox;
            any = true;
        }
    }

    internal readonly record struct PlacedGlyph(SpriteDefinition? Definition, Rect Box);

    /// <summary>How characters turn into boxes: glyph sprites scaled to the size, or plain boxes.</summary>
    sealed class TextStyle(SpriteCollection? glyphs = null, float size = 1)
    {
        readonly float scale = glyphs == null ? 1 : size / CapitalHeight(glyphs);

        /// <summary>Places one character at x on the baseline; answers its advance.</summary>
        public float Place(char letter, float x, float baseline, float height, List<PlacedGlyph> into)
        {
            if (glyphs == null)
            {
                if (!char.IsWhiteSpace(letter))
                {
                    into.Add(new(null, new(new(x + height * 0.05f, baseline), new(x + height * 0.55f, baseline + height))));
                }
                return height * 0.6f;
            }
            var definition = Glyph(glyphs, letter);
            if (definition == null)
            {
                return height * 0.4f;
            }
            var extent = definition.Extent.Scale(new(scale));
            var origin = new Vector2(x, baseline);
            into.Add(new(definition, new(extent.Min + origin, extent.Max + origin)));
            return Math.Max(extent.Max.X, 0) + height * 0.08f;
        }

        static SpriteDefinition? Glyph(SpriteCollection glyphs, char letter) =>
            glyphs.Get(letter.ToString()) ?? glyphs.Get($"u{(int)letter:x4}");

        static float CapitalHeight(SpriteCollection glyphs)
        {
            float height = (glyphs.Get("M") ?? glyphs.Get("A") ?? glyphs[1]).Extent.Max.Y;
            return height > 0 ? height : 1;
        }
    }
}

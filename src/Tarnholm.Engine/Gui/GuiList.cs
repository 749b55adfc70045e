namespace Tarnholm.Engine;

/// <summary>What one GUI pass drew, for the host to put over the frame.</summary>
public sealed class GuiList
{
    /// <summary>The logical screen's height, for turning the GUI's y-down pixels into the screen's y-up ones.</summary>
    public const float ScreenHeight = 1080;

    public List<GuiItem> Items { get; } = [];

    /// <summary>The size of one cell of the GUI's letters, in logical pixels.</summary>
    public float Cell { get; set; } = 2;

    public void Clear() => Items.Clear();

    public void Box(GuiRect rect, Color color) => Items.Add(new GuiItem(GuiItemKind.Box, rect, color));

    public void Text(GuiRect rect, string text, Color color) => Items.Add(new GuiItem(GuiItemKind.Text, rect, color, text));

    /// <summary>
    /// The items as flat quads on the white page in logical screen pixels (y up), letters as boxes; text is cut
    /// at the right edge of its rectangle.
    /// </summary>
    public void ToQuads(List<DrawQuad> into)
    {
        foreach (var item in Items)
        {
            if (item.Kind == GuiItemKind.Box)
            {
                into.Add(Quad(item.Rect, item.Color));
            }
            else
            {
                Letters(item, into);
            }
        }
    }

    void Letters(GuiItem item, List<DrawQuad> into)
    {
        float advance = (GuiFont.Columns + GuiFont.Gap) * Cell;
        for (int i = 0; i < item.Text.Length; i++)
        {
            float left = item.Rect.X + i * advance;
            if (left + GuiFont.Columns * Cell > item.Rect.Right)
            {
                break;
            }
            foreach (var (row, column, length) in GuiFont.Runs(item.Text[i]))
            {
                into.Add(Quad(new GuiRect(left + column * Cell, item.Rect.Y + row * Cell, length * Cell, Cell), item.Color));
            }
        }
    }

    static DrawQuad Quad(GuiRect rect, Color color)
    {
        float top = ScreenHeight - rect.Y, bottom = ScreenHeight - rect.Bottom;
        return new DrawQuad
        {
            Page = TexturePage.White,
            A = new(rect.X, bottom),
            B = new(rect.Right, bottom),
            C = new(rect.Right, top),
            D = new(rect.X, top),
            UvA = new(0, 1),
            UvB = new(1, 1),
            UvC = new(1, 0),
            UvD = new(0, 0),
            Tint = color,
            Material = Sprite.Unlit,
        };
    }
}

using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>Lays out clips of a baked rig, a row of frames to a clip, over the night stage, for looking at.
/// A dot under a frame marks its event; the pale oval is the floor under the anchor.</summary>
public static class RigSheet
{
    const int Cell = 150;
    const int Tall = 250;
    const int Ground = 205;

    /// <param name="clips">The clips to show, in this order; all of them when null.</param>
    /// <param name="scale">The sheet's texels to the logical pixel.</param>
    public static void Write(BakedRig rig, string path, IReadOnlyList<string>? clips = null, float scale = 1, int columns = 16)
    {
        var pictures = rig.Sprites.ToDictionary(sprite => sprite.Name);
        var chosen = clips == null ? rig.Clips.Clips : [.. clips.Select(name => rig.Clips.Clips.Single(clip => clip.Name == name))];
        var rows = chosen.SelectMany(clip => clip.Frames.Chunk(columns)).ToList();
        using var sheet = new SKBitmap((int)(columns * Cell * scale), (int)(rows.Count * Tall * scale));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x0b, 0x10, 0x26));
        canvas.Scale(scale);
        for (int row = 0; row < rows.Count; row++)
        {
            DrawRow(canvas, pictures, rows[row], row);
        }
        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    static void DrawRow(SKCanvas canvas, Dictionary<string, SpriteImage> pictures, BakedFrame[] frames, int row)
    {
        using var floor = new SKPaint { Color = new SKColor(0x6f, 0x88, 0xa6, 0x70), IsAntialias = true };
        using var mark = new SKPaint { Color = new SKColor(0xff, 0xc4, 0x6b), IsAntialias = true };
        for (int i = 0; i < frames.Length; i++)
        {
            float x = i * Cell + Cell / 2f;
            float y = row * Tall + Ground;
            canvas.DrawOval(x, y, 34, 17, floor);
            var image = pictures[frames[i].Sprite[(frames[i].Sprite.IndexOf('/') + 1)..]];
            float[] offset = frames[i].Offset ?? [0, 0];
            float size = 1 / image.Resolution;
            using var picture = SKImage.FromBitmap(image.Pixels);
            canvas.DrawImage(picture, SKRect.Create(
                x + offset[0] - image.AnchorX * size, y + offset[1] - image.AnchorY * size,
                image.Pixels.Width * size, image.Pixels.Height * size), new SKSamplingOptions(SKFilterMode.Linear));
            if (frames[i].Event != null)
            {
                canvas.DrawCircle(x, y + 32, 5, mark);
            }
        }
    }
}

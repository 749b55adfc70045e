/*
 * Draws the upright sides of a cell's stone. LeftFace and RightFace reduce their plane to two
 * functions giving the screen point of each vertical edge at a height, so the rest works with a
 * fraction from 0 to 1 between those edges. Face then paints from back to front: dark backing,
 * lip, brick courses from the top down, and mist over them.
 */
namespace Tarnholm.Baker;

public sealed partial class StonePainter
{
    const float Course = 22;
    const float Lip = 9;

    /// <summary>The face that looks to the lower left: the plane v = <paramref name="v"/> from u0 to u1.</summary>
    public void LeftFace(float u0, float u1, float v, float top, float bottom) =>
        Face(h => Iso.P(u0, v, h), h => Iso.P(u1, v, h), u1 - u0, top, bottom, palette.LeftFace);

    /// <summary>The face that looks to the lower right: the plane u = <paramref name="u"/> from v0 to v1.</summary>
    public void RightFace(float u, float v0, float v1, float top, float bottom) =>
        Face(h => Iso.P(u, v0, h), h => Iso.P(u, v1, h), v1 - v0, top, bottom, palette.RightFace);

    /// <summary>A face between two vertical edges, laid in brick courses that darken and sink into the mist.</summary>
    void Face(Func<float, Vector2> from, Func<float, Vector2> to, float length, float top, float bottom, Rgb face)
    {
        if (top - bottom < 1)
            return;
        var tone = Warm(face, 0.6f);
        svg.Polygon(tone.Mix(palette.Shadow, 0.6f).ToString(), 1, from(top), to(top), to(bottom), from(bottom));
        // On a face lower than the lip, such as top 12 and bottom 5, the lip ends at 5 instead of
        // 3 and the loop below lays no course.
        var lipBottom = Math.Max(bottom, top - Lip);
        Brick(from, to, 0, 1, top, lipBottom, Jitter(tone.Lighter(0.1f), 0.04f));
        var row = 0;
        for (var h = lipBottom - 1.5f; h > bottom; h -= Course, row++)
            LayCourse(from, to, length, h, Math.Max(bottom, h - Course + 1.5f), row, tone, top - bottom);
        Mist(from, to, bottom);
    }

    void LayCourse(Func<float, Vector2> from, Func<float, Vector2> to, float length, float h0, float h1, int row, Rgb tone, float span)
    {
        // 1 at the first course and less further down: with a span of 100, a full course at row 2
        // gives (100 - 20.5 * 2) / 100 = 0.59, which mixes in about 24 percent shadow.
        var sink = Math.Clamp((span - (h0 - h1) * row) / span, 0, 1);
        var rowTone = tone.Mix(palette.Shadow, 0.1f + 0.35f * (1 - sink));
        var count = Math.Max(1, (int)MathF.Round(length / 0.36f));
        var edges = new List<float> { 0 };
        var shift = row % 2 == 0 ? 0 : 0.5f / count;
        // A length of 1 makes 3 bricks. Even rows get joints near 0.33 and 0.67; odd rows shift by
        // half a brick and need one joint more: 0.17, 0.5 and 0.83.
        for (var joint = 1; joint < count + (shift > 0 ? 1 : 0); joint++)
            edges.Add(Math.Clamp((joint - shift * count) / count + random.Range(-0.06f, 0.06f) / length, 0.05f, 0.95f));
        edges.Add(1);
        edges.Sort();
        for (var brick = 0; brick + 1 < edges.Count; brick++)
        {
            var shade = Jitter(rowTone, 0.06f);
            if (sink < 0.35f && random.Chance(0.3f))
                shade = shade.Mix(palette.Moss.Darker(0.4f), 0.35f);
            // The 0.008 at each end and the 1.2 below leave the dark backing visible as mortar. A
            // last course thinner than 1.2 is dropped by Brick.
            Brick(from, to, edges[brick] + 0.008f, edges[brick + 1] - 0.008f, h0, h1 + 1.2f, shade);
        }
        if (random.Chance(0.08f))
            Crack(Vector2.Lerp(from(h0), to(h0), random.Range(0.2f, 0.8f)) + new Vector2(0, 4), rowTone);
    }

    void Brick(Func<float, Vector2> from, Func<float, Vector2> to, float t0, float t1, float h0, float h1, Rgb shade)
    {
        if (t1 <= t0 || h0 <= h1)
            return;
        svg.Polygon(shade.ToString(), 1,
            Vector2.Lerp(from(h0), to(h0), t0), Vector2.Lerp(from(h0), to(h0), t1),
            Vector2.Lerp(from(h1), to(h1), t1), Vector2.Lerp(from(h1), to(h1), t0));
        svg.Line(Vector2.Lerp(from(h0), to(h0), t0), Vector2.Lerp(from(h0), to(h0), t1), shade.Lighter(0.18f).ToString(), 1, 0.5f);
    }

    /// <summary>Where a face meets the water, it fades into the water's colour.</summary>
    void Mist(Func<float, Vector2> from, Func<float, Vector2> to, float bottom)
    {
        var rise = 46f;
        var a = from(bottom + rise);
        var b = from(bottom);
        var fill = svg.Linear(a.X, a.Y, b.X, b.Y, (0, palette.Water, 0), (0.7f, palette.Water, 0.75f), (1, palette.Water, 1));
        svg.Polygon(fill, 1, from(bottom + rise), to(bottom + rise), to(bottom), from(bottom));
    }
}

/*
 * Draws the top of a cell's stone and the wear on it. Slab lays a dark quad, covers it with one
 * Stone or, through SplitSlab, two, and has Marks add stains, cracks and weeds last, since later
 * SVG shapes cover earlier ones. Crack and Weeds take screen points rather than cell units, so the
 * brick faces can use Crack too. Variation comes from the painter's one random, so an added or
 * moved draw alters what is painted after it.
 */
namespace Tarnholm.Baker;

public sealed partial class StonePainter
{
    /// <summary>A walkable slab: lit top, joints, one or two stones, cracks, stains and weeds.</summary>
    public void Slab(float u0, float u1, float v0, float v1, float h, float lift = 0.3f)
    {
        var top = Warm(Jitter(palette.Stone.Lighter(lift), 0.07f));
        // This quad spans the whole slab while the stones over it are inset, so it shows between
        // them as the joints.
        svg.Polygon(TopQuad(u0, u1, v0, v1, h), top.Mix(palette.Shadow, 0.55f).ToString());
        // The chance is drawn before the size is tested, so a small slab uses up that draw too. A
        // side just over 0.6, cut at 0.38, still leaves about 0.23, or 0.17 inside the gaps.
        if (random.Chance(0.35f) && u1 - u0 > 0.6f && v1 - v0 > 0.6f)
            SplitSlab(u0, u1, v0, v1, h, top);
        else
            Stone(u0, u1, v0, v1, h, top);
        Marks(u0, u1, v0, v1, h, top);
    }

    void SplitSlab(float u0, float u1, float v0, float v1, float h, Rgb top)
    {
        var at = random.Range(0.38f, 0.62f);
        if (random.Chance(0.5f))
        {
            var u = u0 + (u1 - u0) * at;
            Stone(u0, u, v0, v1, h, top);
            Stone(u, u1, v0, v1, h, Jitter(top, 0.05f));
        }
        else
        {
            var v = v0 + (v1 - v0) * at;
            Stone(u0, u1, v0, v, h, top);
            Stone(u0, u1, v, v1, h, Jitter(top, 0.05f));
        }
    }

    /// <summary>One stone, a little inset from its joints, corners jittered, lit from the far corner.</summary>
    void Stone(float u0, float u1, float v0, float v1, float h, Rgb tone)
    {
        const float gap = 0.03f;
        // The jitter is added after projection, in pixels. Each call draws anew, so the corners
        // are kept in one array for the fill and edge lines to share.
        Vector2 Corner(float u, float v) => Iso.P(u, v, h) + new Vector2(random.Range(-1.6f, 1.6f), random.Range(-1f, 1f));
        var quad = new[] { Corner(u0 + gap, v0 + gap), Corner(u1 - gap, v0 + gap), Corner(u1 - gap, v1 - gap), Corner(u0 + gap, v1 - gap) };
        var far = Iso.P(u0, v1, h);
        var near = Iso.P(u1, v0, h);
        var fill = svg.Linear(far.X, far.Y, near.X, near.Y,
            (0, tone.Lighter(0.12f), 1), (0.55f, tone, 1), (1, tone.Mix(palette.Shadow, 0.12f), 1));
        svg.Polygon(quad, fill);
        // The two edges that meet at the far corner, quad[3], are lit; the v0 edge is shaded
        // instead.
        svg.Line(quad[3], quad[0], tone.Lighter(0.35f).ToString(), 1.4f, 0.55f);
        svg.Line(quad[3], quad[2], tone.Lighter(0.3f).ToString(), 1.2f, 0.45f);
        svg.Line(quad[0], quad[1], tone.Mix(palette.Shadow, 0.3f).ToString(), 1.2f, 0.5f);
    }

    void Marks(float u0, float u1, float v0, float v1, float h, Rgb top)
    {
        Vector2 Inside(float margin) => Iso.P(random.Range(u0 + margin, u1 - margin), random.Range(v0 + margin, v1 - margin), h);
        for (var stain = random.Chance(0.4f) ? 1 : 0; stain > 0; stain--)
        {
            var at = Inside(0.25f);
            svg.Ellipse(at.X, at.Y, random.Range(8, 18), random.Range(4, 8), palette.Shadow.Mix(palette.Moss, 0.25f).ToString(), random.Range(0.04f, 0.08f));
        }
        for (var crack = random.Below(3); crack > 0; crack--)
            Crack(Inside(0.15f), top);
        for (var tuft = random.Chance(0.55f) ? random.Below(3) + 1 : 0; tuft > 0; tuft--)
            Weeds(EdgePoint(u0, u1, v0, v1, h), random.Range(0.7f, 1.2f));
    }

    /// <summary>
    /// The 0.04 lies just past the stone's 0.03 gap, so weeds seem to grow out of the joint.
    /// </summary>
    Vector2 EdgePoint(float u0, float u1, float v0, float v1, float h)
    {
        var along = random.Range(0.1f, 0.9f);
        return random.Below(4) switch
        {
            0 => Iso.P(u0 + 0.04f, v0 + (v1 - v0) * along, h),
            1 => Iso.P(u1 - 0.04f, v0 + (v1 - v0) * along, h),
            2 => Iso.P(u0 + (u1 - u0) * along, v0 + 0.04f, h),
            _ => Iso.P(u0 + (u1 - u0) * along, v1 - 0.04f, h),
        };
    }

    /// <summary>A thin wandering crack, drawn as the dark line and its lit lip.</summary>
    public void Crack(Vector2 from, Rgb tone)
    {
        var points = new List<Vector2> { from };
        // Sets off to the right or, with pi added, to the left. Halving the sine below flattens
        // the crack to suit a top seen at a slant.
        var heading = random.Range(-0.5f, 0.5f) + (random.Chance(0.5f) ? 0 : MathF.PI);
        for (var step = random.Below(3) + 2; step > 0; step--)
        {
            heading += random.Range(-0.9f, 0.9f);
            points.Add(points[^1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading) * 0.5f) * random.Range(4, 9));
        }
        var path = SvgWriter.PathOf(points, false);
        svg.Path(path, "none", tone.Mix(palette.Shadow, 0.55f).ToString(), 1.1f, 0.75f);
        svg.Path(path, "none", tone.Lighter(0.3f).ToString(), 0.6f, 0.35f);
    }

    /// <summary>A tuft of grass blades growing up from a point.</summary>
    public void Weeds(Vector2 root, float size)
    {
        var moss = Warm(palette.Moss, 0.5f);
        for (var blade = random.Below(4) + 3; blade > 0; blade--)
        {
            var lean = random.Range(-0.9f, 0.9f);
            var length = random.Range(5, 11) * size;
            // Y grows downward, so minus length is up. With lean 0.9 and length 10 the tip lies
            // 6.3 aside and 10 up, the bend 1.35 aside and 6 up: the blade rises first, then
            // leans.
            var tip = root + new Vector2(lean * length * 0.7f, -length);
            var bend = root + new Vector2(lean * length * 0.15f, -length * 0.6f);
            var shade = random.Chance(0.5f) ? moss : moss.Mix(palette.Shadow, 0.35f);
            svg.Path($"M{SvgWriter.N(root.X)} {SvgWriter.N(root.Y)}Q{SvgWriter.N(bend.X)} {SvgWriter.N(bend.Y)} {SvgWriter.N(tip.X)} {SvgWriter.N(tip.Y)}",
                "none", shade.ToString(), 1.3f, 0.95f);
        }
    }
}

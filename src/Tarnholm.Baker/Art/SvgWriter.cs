using System.Globalization;
using System.Text;

namespace Tarnholm.Baker;

/// <summary>
/// Writes one plain SVG picture: polygons, paths, ellipses, gradients and the one grain filter. The user unit is
/// the logical pixel and the origin of user space is the sprite's anchor.
/// </summary>
public sealed class SvgWriter
{
    /// <summary>The filter that gives every painted surface its paper grain.</summary>
    public const string Grain = "url(#grain)";

    readonly StringBuilder defs = new();
    readonly StringBuilder body = new();
    readonly string viewBox;
    int gradients;

    public SvgWriter(float left, float top, float width, float height, float grainStrength = 0.22f)
    {
        viewBox = $"{N(left)} {N(top)} {N(width)} {N(height)}";
        // Grey noise, opaque, added around its mean to the picture and cut back to the picture's own shape.
        defs.Append("<filter id=\"grain\">")
            .Append("<feTurbulence type=\"fractalNoise\" baseFrequency=\"0.85\" numOctaves=\"2\" seed=\"7\" result=\"n\"/>")
            .Append("<feColorMatrix in=\"n\" type=\"matrix\" values=\"0.33 0.33 0.33 0 0 0.33 0.33 0.33 0 0 0.33 0.33 0.33 0 0 0 0 0 0 1\" result=\"g\"/>")
            .Append($"<feComposite in=\"g\" in2=\"SourceGraphic\" operator=\"arithmetic\" k1=\"0\" k2=\"{N(grainStrength)}\" k3=\"1\" k4=\"{N(-grainStrength / 2)}\" result=\"m\"/>")
            .Append("<feComposite in=\"m\" in2=\"SourceAlpha\" operator=\"in\"/></filter>");
    }

    /// <summary>A gradient along a line in user space; stops are (offset, colour, opacity).</summary>
    public string Linear(float x1, float y1, float x2, float y2, params (float At, Rgb Colour, float Opacity)[] stops)
    {
        var id = $"g{gradients++}";
        defs.Append($"<linearGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">");
        return EndGradient(id, stops, "linearGradient");
    }

    /// <summary>A round gradient about a centre, squashed by <paramref name="squash"/> in y.</summary>
    public string Radial(float cx, float cy, float r, float squash, params (float At, Rgb Colour, float Opacity)[] stops)
    {
        var id = $"g{gradients++}";
        defs.Append($"<radialGradient id=\"{id}\" gradientUnits=\"userSpaceOnUse\" cx=\"0\" cy=\"0\" r=\"{N(r)}\" ")
            .Append($"gradientTransform=\"translate({N(cx)} {N(cy)}) scale(1 {N(squash)})\">");
        return EndGradient(id, stops, "radialGradient");
    }

    public SvgWriter Polygon(IEnumerable<Vector2> points, string fill, float opacity = 1)
    {
        body.Append("<polygon points=\"");
        foreach (var point in points)
            body.Append(N(point.X)).Append(',').Append(N(point.Y)).Append(' ');
        body.Append($"\" fill=\"{fill}\"{Opacity(opacity)}/>");
        return this;
    }

    public SvgWriter Polygon(string fill, float opacity, params Vector2[] points) => Polygon(points, fill, opacity);

    /// <summary>An open or closed path, stroked with round caps when a stroke is given.</summary>
    public SvgWriter Path(string data, string fill, string? stroke = null, float width = 1, float opacity = 1)
    {
        var line = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{N(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"";
        body.Append($"<path d=\"{data}\" fill=\"{fill}\"{line}{Opacity(opacity)}/>");
        return this;
    }

    public SvgWriter Line(Vector2 from, Vector2 to, string stroke, float width, float opacity = 1) =>
        Path($"M{N(from.X)} {N(from.Y)}L{N(to.X)} {N(to.Y)}", "none", stroke, width, opacity);

    public SvgWriter Ellipse(float cx, float cy, float rx, float ry, string fill, float opacity = 1)
    {
        body.Append($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\"{Opacity(opacity)}/>");
        return this;
    }

    /// <summary>Starts a group; everything until <see cref="End"/> shares its filter, opacity and transform.</summary>
    public SvgWriter Group(string? filter = null, float opacity = 1, string? transform = null)
    {
        body.Append("<g");
        if (filter is not null)
            body.Append($" filter=\"{filter}\"");
        if (transform is not null)
            body.Append($" transform=\"{transform}\"");
        body.Append(GroupOpacity(opacity)).Append('>');
        return this;
    }

    public SvgWriter End()
    {
        body.Append("</g>");
        return this;
    }

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\"><defs>{defs}</defs>{body}</svg>";

    /// <summary>A number as SVG wants it: invariant, at most two decimals.</summary>
    public static string N(float value) => MathF.Round(value, 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>Path data from points: "M x y L x y ..." with Z when closed.</summary>
    public static string PathOf(IEnumerable<Vector2> points, bool closed)
    {
        var data = new StringBuilder();
        foreach (var point in points)
            data.Append(data.Length == 0 ? 'M' : 'L').Append(N(point.X)).Append(' ').Append(N(point.Y));
        return closed ? data.Append('Z').ToString() : data.ToString();
    }

    string EndGradient(string id, (float At, Rgb Colour, float Opacity)[] stops, string element)
    {
        foreach (var (at, colour, opacity) in stops)
            defs.Append($"<stop offset=\"{N(at)}\" stop-color=\"{colour}\" stop-opacity=\"{N(opacity)}\"/>");
        defs.Append($"</{element}>");
        return $"url(#{id})";
    }

    // Shapes carry their opacity as fill and stroke opacity, which every rasteriser honours inside filtered groups.
    static string Opacity(float opacity) =>
        opacity >= 1 ? "" : $" fill-opacity=\"{N(opacity)}\" stroke-opacity=\"{N(opacity)}\"";

    static string GroupOpacity(float opacity) => opacity >= 1 ? "" : $" opacity=\"{N(opacity)}\"";
}

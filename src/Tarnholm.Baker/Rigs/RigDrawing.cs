using System.Globalization;
using System.Text;

namespace Tarnholm.Baker;

/// <summary>Writes one frame of a rig as an SVG document, every part in its own place.</summary>
public static class RigDrawing
{
    public static string Svg(Rig rig, RigView view, IReadOnlyDictionary<string, PartPose> pose)
    {
        var placed = RigPoser.Place(view, pose);
        var root = pose.GetValueOrDefault(RigPoser.Root, PartPose.Rest);
        // The figure is drawn where it stands; the clip's offset carries it about, so the pictures stay small.
        var home = Matrix3x2.CreateTranslation(-root.Offset);
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{N(rig.Canvas[0])} {N(rig.Canvas[1])} {N(rig.Canvas[2])} {N(rig.Canvas[3])}\">");
        svg.Append("<defs>").Append(view.Defs).Append("</defs>");
        foreach (var part in view.Parts.Where(part => part.Svg.Length > 0))
        {
            var m = placed[part.Name] * home;
            svg.Append($"<g transform=\"matrix({N(m.M11)} {N(m.M12)} {N(m.M21)} {N(m.M22)} {N(m.M31)} {N(m.M32)})\">");
            svg.Append(part.Svg).Append("</g>");
        }
        return svg.Append("</svg>").ToString();
    }

    static string N(float value) => (MathF.Round(value, 4) + 0f).ToString("0.####", CultureInfo.InvariantCulture);
}

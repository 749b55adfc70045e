/*
 * Converts between recorded samples and text that reads the same under any culture. Read checks
 * the type line first, then parses line by line through Sample and stops at the first bad one,
 * naming it in fault. CameraRecorder writes on quitting and reads on starting a replay.
 */
using System.Globalization;

namespace Tarnholm;

/// <summary>The path recorder's text: the record type on line 1, then one sample a line, "x y z".</summary>
public static class PathFile
{
    public static string Write(CameraRecorder.record_info type, IReadOnlyList<Vector3> samples)
    {
        var lines = samples.Select(sample => string.Create(CultureInfo.InvariantCulture, $"{sample.X} {sample.Y} {sample.Z}"));
        return ((int)type).ToString(CultureInfo.InvariantCulture) + Environment.NewLine + string.Join(Environment.NewLine, lines);
    }

    /// <summary>Reads a file into type and samples; false, with the reason, for a missing or malformed one.</summary>
    public static bool Read(string path, out CameraRecorder.record_info type, List<Vector3> samples, out string fault)
    {
        type = CameraRecorder.record_info.ROTATION;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            fault = "there is no such file";
            return false;
        }
        if (lines.Length == 0 || !int.TryParse(lines[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind) || kind is < 0 or > 2)
        {
            fault = "line 1 is not a record type (0, 1 or 2)";
            return false;
        }
        type = (CameraRecorder.record_info)kind;
        for (int i = 1; i < lines.Length; i++)
        {
            // Samples are appended to the caller's list, so after a failure it still holds the
            // lines before the bad one; CameraRecorder clears it then. A blank line also counts as
            // bad.
            if (Sample(lines[i]) is not { } sample)
            {
                fault = $"line {i + 1} is not three numbers";
                return false;
            }
            samples.Add(sample);
        }
        // This type stores two samples a frame, rotation then position, and replay reads them as a
        // pair, so an odd count would run past the end.
        if (type == CameraRecorder.record_info.ROTATION_AND_POSITION && samples.Count % 2 != 0)
        {
            fault = "a rotation has no position after it";
            return false;
        }
        fault = "";
        return true;
    }

    static Vector3? Sample(string line)
    {
        string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
        {
            return null;
        }
        var values = new float[3];
        for (int k = 0; k < 3; k++)
        {
            // "1,5" is read as 1.5, but "1,234.5" becomes "1.234.5" and fails. Parts after the
            // third are ignored.
            if (!float.TryParse(parts[k].Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out values[k]))
            {
                return null;
            }
        }
        return new(values[0], values[1], values[2]);
    }
}

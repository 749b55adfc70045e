using System.Globalization;

namespace Tarnholm.Engine;

/// <summary>
/// Names with a number each, kept in a text file of the data folder, one "name value" to a line, and written
/// safely after every change. A line that cannot be read is logged and left out; the file is read on first use,
/// so that the data folder can be chosen first.
/// </summary>
sealed class LocalRecord(string fileName)
{
    Dictionary<string, double>? values;
    string? readFrom;

    public IReadOnlyDictionary<string, double> Values => Read();

    public double Get(string name) => Read().GetValueOrDefault(name);

    public void Set(string name, double value)
    {
        var all = Read();
        if (all.TryGetValue(name, out double old) && old.Equals(value))
        {
            return;
        }
        all[name] = value;
        try
        {
            var text = string.Concat(all.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key} {pair.Value}\n")));
            SafeFile.WriteText(DataFolder.File(fileName), text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} could not be written: {error.Message}");
        }
    }

    Dictionary<string, double> Read()
    {
        string path = DataFolder.File(fileName);
        if (values != null && readFrom == path)
        {
            return values;
        }
        values = new Dictionary<string, double>(StringComparer.Ordinal);
        readFrom = path;
        try
        {
            if (!File.Exists(path))
            {
                return values;
            }
            int number = 0;
            foreach (string line in File.ReadAllLines(path))
            {
                number++;
                int space = line.LastIndexOf(' ');
                if (space > 0 && double.TryParse(line.AsSpan(space + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                {
                    values[line[..space]] = value;
                }
                else if (line.Length > 0)
                {
                    Log.Warning($"{fileName}:{number}: \"{line}\" is not a name and a number; it is left out.");
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{fileName} could not be read: {error.Message}");
        }
        return values;
    }
}

namespace Tarnholm.Engine;

/// <summary>Finds the name that an author probably meant.</summary>
public static class Spelling
{
    /// <summary>A sentence to append to an error, or nothing when no known name comes close.</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        string? nearest = known.MinBy(name => Distance(written, name));
        return nearest != null && Distance(written, nearest) <= 2 + written.Length / 4 ? $" Did you mean \"{nearest}\"?" : "";
    }

    static int Distance(string from, string to)
    {
        int[] row = [.. Enumerable.Range(0, to.Length + 1)];
        foreach (char letter in from)
        {
            int diagonal = row[0]++;
            for (int i = 1; i <= to.Length; i++)
            {
                int change = char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1;
                (diagonal, row[i]) = (row[i], Math.Min(diagonal + change, Math.Min(row[i], row[i - 1]) + 1));
            }
        }
        return row[^1];
    }
}

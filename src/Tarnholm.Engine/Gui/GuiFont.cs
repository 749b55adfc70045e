namespace Tarnholm.Engine;

/// <summary>
/// The GUI's own letters: three by five cells, drawn as flat boxes, so that the developer console reads without
/// any baked art. Small letters are shown as capitals; anything unknown as a question mark.
/// </summary>
public static class GuiFont
{
    /// <summary>Cells across and down one letter, and the gap after it.</summary>
    public const int Columns = 3, Rows = 5, Gap = 1;

    // Each entry: the letter, then its cells row by row from the top, 1 lit.
    static readonly Dictionary<char, string> Shapes = Parse(
        "A010101111101101 B110101110101110 C011100100100011 D110101101101110 E111100110100111 F111100110100100 " +
        "G011100101101011 H101101111101101 I111010010010111 J001001001101010 K101101110101101 L100100100100111 " +
        "M101111111101101 N110101101101101 O010101101101010 P110101110100100 Q010101101110011 R110101110101101 " +
        "S011100010001110 T111010010010010 U101101101101111 V101101101101010 W101101111111101 X101101010101101 " +
        "Y101101010010010 Z111001010100111 0111101101101111 1010110010010111 2110001010100111 3110001010001110 " +
        "4101101111001001 5111100110001110 6011100111101111 7111001010010010 8111101111101111 9111101111001110 " +
        ".000000000000010 ,000000000010100 :000010000010000 -000000111000000 _000000000000111 /001001010100100 " +
        "(010100100100010 )010001001001010 =000111000111000 +000010111010000 !010010010000010 ?110001010000010 " +
        "'010010000000000 \"101101000000000 >100010001010100 <001010100010001 %101001010100101 #101111101111101 " +
        "*000101010101000 [110100100100110 ]011001001001011 `100010000000000 ;000010000010100 ");

    static Dictionary<char, string> Parse(string table)
    {
        Dictionary<char, string> shapes = [];
        foreach (string entry in table.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            shapes[entry[0]] = entry[1..];
        }
        shapes[' '] = new string('0', Columns * Rows);
        return shapes;
    }

    /// <summary>The width of a text at a cell size, in pixels.</summary>
    public static float Width(string text, float cell) => text.Length * (Columns + Gap) * cell;

    public static float Height(float cell) => Rows * cell;

    /// <summary>The lit runs of a letter: (row, first column, cells across), rows from the top.</summary>
    public static IEnumerable<(int Row, int Column, int Length)> Runs(char letter)
    {
        string shape = Shapes.GetValueOrDefault(char.ToUpperInvariant(letter)) ?? Shapes['?'];
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns;)
            {
                if (shape[row * Columns + column] != '1')
                {
                    column++;
                    continue;
                }
                int start = column;
                while (column < Columns && shape[row * Columns + column] == '1')
                {
                    column++;
                }
                yield return (row, start, column - start);
            }
        }
    }
}

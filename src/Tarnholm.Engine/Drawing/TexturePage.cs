namespace Tarnholm.Engine;

/// <summary>One atlas page: a PNG of straight alpha. The host uploads it on first use and keeps its handle here.</summary>
public sealed class TexturePage(string file, int width, int height)
{
    /// <summary>The 1 x 1 white page that flat colour is drawn with.</summary>
    public static readonly TexturePage White = new("white", 1, 1);

    /// <summary>The full path of the PNG, or "white".</summary>
    public string File { get; } = file;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public object? HostHandle { get; set; }

    public override string ToString() => $"{Path.GetFileName(File)} ({Width} x {Height})";
}

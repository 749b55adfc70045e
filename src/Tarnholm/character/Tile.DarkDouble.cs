namespace Tarnholm;

public sealed partial class Tile
{
    /// <summary>A tile named "darkZaduz" brings a dark double that starts on it.</summary>
    partial void MakeDarkDouble()
    {
        if (Runtime.Current.Resources.Instantiate("darkZaduz")?.Get<DarkZaduz>() is { } dark)
        {
            dark.m_current_tile = this;
        }
    }
}

namespace Tarnholm.Engine;

public enum GuiItemKind
{
    /// <summary>A filled rectangle.</summary>
    Box,

    /// <summary>A line of text whose top left is the rectangle's.</summary>
    Text,
}

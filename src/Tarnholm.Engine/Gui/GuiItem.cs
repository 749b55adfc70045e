namespace Tarnholm.Engine;

/// <summary>One thing the GUI pass asks the host to draw, in the order drawn.</summary>
public readonly record struct GuiItem(GuiItemKind Kind, GuiRect Rect, Color Color, string Text = "");

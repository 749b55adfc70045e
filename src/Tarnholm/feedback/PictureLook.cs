namespace Tarnholm;

/// <summary>What tells one picture close-up from another: its picture, height, saved item and fade-out.</summary>
/// <param name="PointShare">Where the interaction point lies beside the picture, in shares of the view's width.</param>
public sealed record PictureLook(string Name, string Sprite, float Y, float PointShare, string SavedItem, float FadeOutSeconds, string PutAwaySound);

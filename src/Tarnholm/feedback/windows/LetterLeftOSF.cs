namespace Tarnholm;

/// <summary>The left half of the letter; showing it saves "letter_left".</summary>
public sealed class LetterLeftOSF(List<string> a_data, TarnholmCamera? a_camera) : PictureWindow(a_data, a_camera, Look)
{
    public static readonly PictureLook Look = new("letter_left", LetterJoinWindow.LeftSprite, 2, -0.15f, "letter_left", 2, "letter");
}

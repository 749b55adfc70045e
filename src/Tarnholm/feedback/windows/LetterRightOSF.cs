namespace Tarnholm;

/// <summary>The right half of the letter; showing it saves "letter_right".</summary>
public sealed class LetterRightOSF(List<string> a_data, TarnholmCamera? a_camera) : PictureWindow(a_data, a_camera, Look)
{
    public static readonly PictureLook Look = new("letter_right", LetterJoinWindow.RightSprite, 2, 0.15f, "letter_right", 2, "letter");
}

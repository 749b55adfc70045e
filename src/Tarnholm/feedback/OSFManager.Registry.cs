namespace Tarnholm;

public partial class OSFManager
{
    /// <summary>Every puzzle a request can reach, in the order that decides look-up and chaining.</summary>
    static IEnumerable<OnScreenFeedback> Registry(List<string> a_data, TarnholmCamera? a_camera) =>
    [
        new LockerOSF(a_data, a_camera),
        new LetterLeftOSF(a_data, a_camera),
        new LetterRightOSF(a_data, a_camera),
        new LetterCombiOSF(a_data, a_camera),
        new LetterCombiTouchOSF(a_data, a_camera),
        new DrawerOSF(a_data, a_camera),
        new DrawerLocketOSF(a_data, a_camera),
        new DrawerLocketTouchOSF(a_data, a_camera),
        new Key1OSF(a_data, a_camera),
        new Key1TouchOSF(a_data, a_camera),
        new Key2OSF(a_data, a_camera),
        new Key2TouchOSF(a_data, a_camera),
        new Shoe1(a_data, a_camera),
        new Shoe2(a_data, a_camera),
        new DrawerLocketKeyOSF(a_data, a_camera),
        new DrawerLocketKeyCombinedOSF(a_data, a_camera),
        new QRFrameOSF(a_data, a_camera),
        new UndergroundStartGate(a_data, a_camera),
        new UndergroundGateLeft(a_data, a_camera),
        new UndergroundGateRight(a_data, a_camera),
        new UndergroundBoxOSF(a_data, a_camera),
    ];
}

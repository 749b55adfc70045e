namespace Tarnholm;

// TODO: the mirror doubles replace this stub.
/// <summary>The character's mirror doubles of a level.</summary>
public class MirrorManager
{
}

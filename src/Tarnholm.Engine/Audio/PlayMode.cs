namespace Tarnholm.Engine;

/// <summary>What a play does when voices of the group already sound.</summary>
public enum PlayMode
{
    /// <summary>Another voice joins while the group is under its voice limit; at the limit the play is ignored.</summary>
    Layer,

    /// <summary>Nothing happens while any voice of the group sounds: music that must not start twice.</summary>
    IfNotPlaying,

    /// <summary>At the limit, the oldest voice gives way and the sound starts again from the beginning.</summary>
    Restart,
}

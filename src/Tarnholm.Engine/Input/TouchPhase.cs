namespace Tarnholm.Engine;

/// <summary>Where a touch stands in this frame.</summary>
public enum TouchPhase
{
    /// <summary>It came down this frame.</summary>
    Began,

    /// <summary>It is down and moved this frame.</summary>
    Moved,

    /// <summary>It is down and did not move this frame.</summary>
    Stationary,

    /// <summary>It lifted; this is the last frame it is listed.</summary>
    Ended,
}

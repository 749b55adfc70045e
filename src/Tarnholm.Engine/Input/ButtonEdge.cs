namespace Tarnholm.Engine;

/// <summary>
/// One button seen two ways: as the device reports it between frames, and as the frame sees it. A press and
/// release that both fall between two frames still shows as held and pressed in one frame and released in the next.
/// </summary>
internal struct ButtonEdge
{
    bool live;
    int downs;
    bool releasePending;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public void Press()
    {
        if (!live)
        {
            live = true;
            downs++;
        }
    }

    public void Release() => live = false;

    /// <summary>Takes what happened since the last frame into this frame.</summary>
    public void Commit()
    {
        Pressed = Released = false;
        if (releasePending)
        {
            releasePending = false;
            Released = true;
            Held = false;
        }
        if (downs > 0 && !Held)
        {
            Pressed = Held = true;
            releasePending = !live;
        }
        else if (Held && downs > 0)
        {
            // Let go and pressed again between two frames: both edges show, and a press that is over by now
            // still holds for this frame.
            Released = Pressed = true;
            releasePending = !live;
        }
        else if (Held && !live)
        {
            Released = true;
            Held = false;
        }
        downs = 0;
    }

    public void Clear() => this = default;
}

namespace Tarnholm;

/// <summary>
/// The act 3 path machine: the acts 1 and 2 body with act 3's rules (fewer keywords, fixed step times, no tile
/// callbacks), its own pause that only a positive time holds, and its own arrival.
/// </summary>
public partial class ZaduzPathAct3 : ZaduzPath
{
    public string m_qued_event = "";

    // The act keeps a pause of its own; the shared fields stay as made, so everyone else sees a path never paused.
    public new float m_pause_time = -1;
    public new float m_pause_current = -1;
    public new bool m_pause_traverse = true;

    public ZaduzPathAct3()
        : this(PathRules.Act3)
    {
    }

    protected ZaduzPathAct3(PathRules a_rules)
        : base(a_rules)
    {
    }

    public override void pause(float a_time, bool a_traverse)
    {
        m_pause_time = a_time;
        m_pause_traverse = a_traverse;
        m_pause_current = 0;
    }

    /// <summary>Only a positive time holds; its end walks on without touching the shared pause.</summary>
    protected override bool Paused()
    {
        if (m_pause_time <= 0)
        {
            return false;
        }
        m_pause_current += Runtime.Current.Clock.DeltaTime;
        if (m_pause_current >= m_pause_time)
        {
            m_pause_time = -1;
            m_pause_current = -1;
            if (m_pause_traverse)
            {
                handleAfterPause();
            }
        }
        return true;
    }

    /// <summary>Only the resting words count here: fire, a fall tile and prayer. Every message counts as handled.</summary>
    public override bool handleTileMessage(string a_message, Tile? a_current_tile, Tile? a_last_tile)
    {
        bool falls = a_message.Contains("fallDown", StringComparison.Ordinal);
        if (!falls && a_message is not ("fireLeft" or "fireRight" or "ZaduzPrayLoop"))
        {
            return true;
        }
        if (manager.walkToExplorable(5))
        {
            LevelLog.Info("Found explorable");
            setState(ZaduzWalk.ZaduzState.traverse);
            return true;
        }
        manager.playSound("fire");
        animation.setZaduzAnimation(a_message == "ZaduzPrayLoop" ? "ZaduzInvestOneHand" : animation.ZaduzWarmStart, false);
        animation.body.LocalScale = new Vector3(a_message == "fireLeft" || falls ? 1 : -1, 1, 1);
        setState(ZaduzWalk.ZaduzState.idle);
        return true;
    }
}

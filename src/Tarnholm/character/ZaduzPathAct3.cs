namespace Tarnholm;

/// <summary>The act 3 path machine: the acts 1 and 2 body with act 3's rules (fewer keywords, fixed step times, no tile callbacks).</summary>
public class ZaduzPathAct3 : ZaduzPath
{
    public ZaduzPathAct3()
        : base(PathRules.Act3)
    {
    }

    protected ZaduzPathAct3(PathRules a_rules)
        : base(a_rules)
    {
    }
}

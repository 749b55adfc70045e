namespace Tarnholm;

/// <summary>The act 4 path machine: act 3's, and he follows the cursor.</summary>
public class ZaduzPathAct4 : ZaduzPathAct3
{
    public ZaduzPathAct4()
        : base(PathRules.Act4)
    {
    }
}

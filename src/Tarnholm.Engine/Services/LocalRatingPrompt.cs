namespace Tarnholm.Engine;

/// <summary>There is no store to rate in: the offer is logged and counted.</summary>
public sealed class LocalRatingPrompt : IRatingPrompt
{
    public int Offers { get; private set; }

    public void Offer()
    {
        Offers++;
        Log.Info("A rating prompt would be offered here.");
    }
}

namespace Tarnholm.Engine;

/// <summary>Asks the player to rate the game in a store.</summary>
public interface IRatingPrompt
{
    void Offer();
}

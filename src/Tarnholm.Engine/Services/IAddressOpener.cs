namespace Tarnholm.Engine;

/// <summary>Opens a web address outside the game.</summary>
public interface IAddressOpener
{
    void Open(string address);
}

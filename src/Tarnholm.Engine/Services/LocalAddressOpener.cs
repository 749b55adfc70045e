namespace Tarnholm.Engine;

/// <summary>Never reaches the network: the address is logged and kept, and nothing is opened.</summary>
public sealed class LocalAddressOpener : IAddressOpener
{
    readonly List<string> asked = [];

    public IReadOnlyList<string> Asked => asked;

    public void Open(string address)
    {
        asked.Add(address);
        Log.Info($"The game asked to open an address; it stays closed: {address}");
    }
}

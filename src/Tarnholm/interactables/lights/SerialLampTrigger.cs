namespace Tarnholm;

/// <summary>One chain of serial lamps by its name: its lamps, the machine that powers it, and its start.</summary>
public sealed class SerialLampTrigger(string a_id)
{
    public List<SerialLamp> lamps = [];
    public string id = a_id;
    public SerialLampMachine? machine;
    public int index = -1;

    /// <summary>Starts every chain of the level with that name; how many were started.</summary>
    public static int activateAll(string a_id, float a_start_offset)
    {
        var chains = LevelManager.instance?.m_serial_lamps.Where(chain => chain.id == a_id).ToList() ?? [];
        foreach (var chain in chains)
        {
            chain.activate(a_start_offset);
        }
        return chains.Count;
    }

    /// <summary>Lights the lamps one second apart, in the order of their names, the first after the offset.</summary>
    public void activate(float a_start_offset)
    {
        machine?.activate();
        var level = LevelManager.instance?.getCurrentLevel();
        if (level?.getZaduzTile() is { } standing)
        {
            foreach (var light in LevelManager.instance!.Runtime.FindAll<LightBlockStatic>().Where(light => light.myClosestTile?.index == standing.index))
            {
                light.canGiveClosestTile = false;
            }
            standing.tile_data.target = false;
        }
        lamps = [.. lamps.Where(lamp => lamp.IsAlive()).OrderBy(lamp => lamp.Name, StringComparer.Ordinal)];
        for (int i = 0; i < lamps.Count; i++)
        {
            lamps[i].shouldActivate = true;
            lamps[i].activation_time = a_start_offset + i;
        }
        if (lamps.Count > 0)
        {
            lamps[^1].isLast = true;
        }
    }
}

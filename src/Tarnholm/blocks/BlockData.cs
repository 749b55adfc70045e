namespace Tarnholm;

/// <summary>The scene's table of block ids and the layer names each block answers to.</summary>
public sealed class BlockData : Component
{
    /// <summary>Each entry a block id and its layer names, all separated by ':'.</summary>
    [SceneField] public List<string> block_layer_id = [];

    public Dictionary<string, List<string>> block_layer_data = [];

    protected override void OnStart()
    {
        foreach (string[] parts in block_layer_id.Select(entry => entry.Split(':')).Where(parts => parts.Length > 1))
        {
            if (!block_layer_data.TryGetValue(parts[0], out var names))
            {
                block_layer_data[parts[0]] = names = [];
            }
            names.AddRange(parts.Skip(1));
        }
    }

    public List<string>? layerFromId(string a_id) => block_layer_data.GetValueOrDefault(a_id);
}

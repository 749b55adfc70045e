namespace Tarnholm;

/// <summary>
/// A strip of foam quads that share their edges and rock gently on the water. The strip is given as its vertices,
/// lower and upper in turn from left to right, relative to the foam; each pair of columns becomes a quad made from
/// the prefab "WaterFoam".
/// </summary>
public sealed class WaterFoam : Component
{
    const float Rock = 0.05f;

    [SceneField] public List<int> global_vertex_index = [];
    [SceneField] public List<Vector3> vertext_positions = [];

    public List<WaterFoamPart> foam_parts = [];

    protected override void OnStart()
    {
        vertext_positions = [.. vertext_positions.Select(offset => Transform.Position + offset)];
        if (foam_parts.Count == 0)
        {
            BuildStrip();
        }
        Refresh();
        rock();
    }

    /// <summary>Moves the first strip vertices up and down and back, then rocks again.</summary>
    public void rock()
    {
        if (vertext_positions.Count < 4)
        {
            return;
        }
        for (int i = 0; i < 4; i++)
        {
            int vertex = i;
            var stored = vertext_positions[vertex];
            var swayed = stored + new Vector3(0, vertex < 2 ? Rock : -Rock, 0);
            var there = Tweens.To(this, () => vertext_positions[vertex], value => vertext_positions[vertex] = value, swayed, 0.5f).Ease(Ease.Linear);
            var back = Tweens.To(this, () => vertext_positions[vertex], value => vertext_positions[vertex] = value, stored, 0.5f).Delay(0.5f).Ease(Ease.Linear);
            if (vertex == 3)
            {
                there.OnUpdate(Refresh);
                back.OnUpdate(Refresh).OnComplete(rock);
            }
        }
    }

    /// <summary>Appends one quad at the right end of the strip.</summary>
    public void addPart()
    {
        if (global_vertex_index.Count == 0)
        {
            global_vertex_index.AddRange([0, 1]);
        }
        int c = global_vertex_index.Count + 2;
        global_vertex_index.AddRange([c - 2, c - 1]);
        var quad = Runtime.Resources.Instantiate("WaterFoam")?.GetInChildren<QuadMesh>(includeInactive: true);
        if (quad == null)
        {
            return;
        }
        quad.Transform.Position = Transform.Position;
        quad.Transform.SetParent(Transform);
        if (vertext_positions.Count == 0)
        {
            vertext_positions.AddRange([Transform.Position + Corner(quad, 0), Transform.Position + Corner(quad, 1)]);
        }
        if (vertext_positions.Count < c)
        {
            vertext_positions.AddRange([Transform.Position + Corner(quad, 2), Transform.Position + Corner(quad, 3)]);
        }
        foam_parts.Add(new WaterFoamPart { vertex_index = [c - 4, c - 3, c - 2, c - 1], sprite = quad });
    }

    /// <summary>Empties the strip and removes its quads.</summary>
    public void clear()
    {
        global_vertex_index.Clear();
        vertext_positions.Clear();
        foreach (var part in foam_parts)
        {
            part.sprite?.Object.Destroy();
        }
        foam_parts.Clear();
    }

    void BuildStrip()
    {
        int columns = vertext_positions.Count / 2;
        for (int k = 1; k < columns; k++)
        {
            addPart();
        }
    }

    void Refresh()
    {
        foreach (var part in foam_parts)
        {
            if (!part.sprite.IsAlive())
            {
                continue;
            }
            for (int corner = 0; corner < 4; corner++)
            {
                int vertex = part.vertex_index[corner];
                if (vertex < vertext_positions.Count)
                {
                    var local = vertext_positions[vertex] - Transform.Position;
                    part.sprite.SetCorner(WaterFoamPart.MeshCorner[corner], new(local.X, local.Y));
                }
            }
        }
    }

    static Vector3 Corner(QuadMesh quad, int stripCorner)
    {
        var corner = quad.GetCorner(WaterFoamPart.MeshCorner[stripCorner]);
        return new(corner.X, corner.Y, 0);
    }
}

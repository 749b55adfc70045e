namespace Tarnholm.Engine;

/// <summary>
/// The quads of one camera pass, in drawing order: sorted by world z from far (large z) to near (small z), and in
/// the order they were added where z ties. Lists are kept and refilled each frame, so a steady frame makes no garbage.
/// </summary>
public sealed class DrawList
{
    static readonly List<Camera> CamerasScratch = [];

    readonly string? onlyLayer;
    int[] order = [];
    int[] merge = [];
    float[] keys = [];
    DrawQuad[] sorted = [];

    internal DrawList(Camera camera, string layer, string? onlyLayer = null)
    {
        Camera = camera;
        Layer = layer;
        this.onlyLayer = onlyLayer;
    }

    /// <summary>The name of the pass: "Default" for the main camera, "OSF" for the close-ups drawn last.</summary>
    public string Layer { get; }

    /// <summary>The camera whose view the pass is drawn with.</summary>
    public Camera Camera { get; }

    public List<DrawQuad> Quads { get; } = [];

    /// <summary>Adds a quad, unless its z lies beyond the camera's depth limits.</summary>
    public void Add(in DrawQuad quad)
    {
        if (Camera.SeesDepth(quad.Z))
        {
            Quads.Add(quad);
        }
    }

    /// <summary>Adds a quad whose texture is the rectangle <paramref name="uvMin"/>..<paramref name="uvMax"/> of its page.</summary>
    public void Add(TexturePage? page, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvMin, Vector2 uvMax, Color tint, float z, string material, object? source) =>
        Add(new DrawQuad
        {
            Page = page,
            A = a,
            B = b,
            C = c,
            D = d,
            UvA = new(uvMin.X, uvMax.Y),
            UvB = uvMax,
            UvC = new(uvMax.X, uvMin.Y),
            UvD = uvMin,
            Tint = Clamped(tint),
            Z = z,
            Material = material,
            Source = source,
        });

    /// <summary>
    /// The passes of a frame in drawing order: <paramref name="main"/> first, then every other running camera by
    /// pass order. When no camera draws "OSF", a last pass draws it with the main camera's view.
    /// </summary>
    public static IReadOnlyList<DrawList> Build(Runtime runtime, Camera main)
    {
        var passes = main.Passes;
        passes.Clear();
        passes.Add(main.Pass.Refill(runtime));
        bool overlayDrawn = main.Draws(Camera.OverlayLayer);
        Cameras.All(runtime, CamerasScratch);
        foreach (var camera in CamerasScratch)
        {
            if (camera != main)
            {
                passes.Add(camera.Pass.Refill(runtime));
                overlayDrawn |= camera.Draws(Camera.OverlayLayer);
            }
        }
        if (!overlayDrawn)
        {
            passes.Add(main.OverlayPass.Refill(runtime));
        }
        CamerasScratch.Clear();
        return passes;
    }

    bool Draws(string layer) => onlyLayer == null ? Camera.Draws(layer) : layer == onlyLayer;

    DrawList Refill(Runtime runtime)
    {
        Quads.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var thing = objects[i];
            if (thing.IsDestroyed || !thing.ActiveInHierarchy || !Draws(thing.Layer))
            {
                continue;
            }
            var components = thing.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is IDrawSource source && components[j] is { Enabled: true, IsDestroyed: false })
                {
                    source.Emit(this, Camera);
                }
            }
        }
        Sort();
        return this;
    }

    /// <summary>A stable merge sort of the quads by descending z.</summary>
    void Sort()
    {
        int count = Quads.Count;
        if (IsSorted(count))
        {
            return;
        }
        Grow(count);
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            keys[i] = Quads[i].Z;
        }
        var from = order;
        var into = merge;
        for (int width = 1; width < count; width *= 2)
        {
            for (int start = 0; start < count; start += 2 * width)
            {
                Merge(from, into, start, Math.Min(start + width, count), Math.Min(start + 2 * width, count));
            }
            (from, into) = (into, from);
        }
        for (int i = 0; i < count; i++)
        {
            sorted[i] = Quads[from[i]];
        }
        for (int i = 0; i < count; i++)
        {
            Quads[i] = sorted[i];
        }
    }

    void Merge(int[] from, int[] into, int start, int middle, int end)
    {
        int left = start, right = middle;
        for (int at = start; at < end; at++)
        {
            // Ties take the left run first, which came first.
            if (left < middle && (right >= end || keys[from[left]] >= keys[from[right]]))
            {
                into[at] = from[left++];
            }
            else
            {
                into[at] = from[right++];
            }
        }
    }

    bool IsSorted(int count)
    {
        for (int i = 1; i < count; i++)
        {
            if (Quads[i].Z > Quads[i - 1].Z)
            {
                return false;
            }
        }
        return true;
    }

    void Grow(int count)
    {
        if (order.Length < count)
        {
            int size = Math.Max(count, order.Length * 2);
            order = new int[size];
            merge = new int[size];
            keys = new float[size];
            sorted = new DrawQuad[size];
        }
    }

    static Color Clamped(Color color) =>
        new(Math.Clamp(color.R, 0, 1), Math.Clamp(color.G, 0, 1), Math.Clamp(color.B, 0, 1), Math.Clamp(color.A, 0, 1));
}

namespace Tarnholm.Tests.Content;

public enum TrialTone { Low, High }

/// <summary>A component with a field of every kind a scene file can set.</summary>
public sealed class TrialBell : Component
{
    [SceneField] public float ringSeconds = 1;
    [SceneField] public int strokes;
    [SceneField] public TrialTone tone;
    [SceneField] public Color glow = Color.White;
    [SceneField] public Vector2 swing;
    [SceneField] public SceneObject? highlight_Sprite;
    [SceneField] public TrialRope? rope;
    [SceneField] public List<Transform> hangers = [];
    [SceneField, RefersTo(ContentKind.Sound)] public List<string> sounds = [];
    [SceneField, RefersTo(ContentKind.Scene)] public string next = "";

    /// <summary>What the rope said when this bell was created: fields are set and references made before any create.</summary>
    public float RopeLengthAtCreate { get; private set; } = -1;

    protected override void OnCreate() => RopeLengthAtCreate = rope?.length ?? -1;
}

public sealed class TrialRope : Component
{
    [SceneField] public float length = 1;
}

public sealed class TrialKeeper : Component
{
    [SceneField] public required string door;
    [SceneField] public string music = "";
}

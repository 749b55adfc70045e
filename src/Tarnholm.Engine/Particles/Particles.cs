namespace Tarnholm.Engine;

/// <summary>
/// A small particle emitter: specks born at the object's world position at a rate and in bursts, flying out in
/// a cone about the object's up, pulled by gravity, growing or shrinking and fading over their life. Simulated
/// on game time, drawn as flat quads at the object's depth.
/// </summary>
public sealed class Particles : Component, IDrawSource
{
    Particle[] specks = [];
    int count;
    float owed;

    /// <summary>Start emitting when the object starts.</summary>
    [SceneField] public bool PlayOnStart { get; set; } = true;

    /// <summary>Specks born per second while emitting.</summary>
    [SceneField] public float Rate { get; set; } = 10;

    /// <summary>Seconds a speck lives.</summary>
    [SceneField] public float Life { get; set; } = 1;

    /// <summary>World units per second at birth.</summary>
    [SceneField] public float Speed { get; set; } = 1;

    /// <summary>The width of the cone of directions, in degrees about the object's up; 360 is every way.</summary>
    [SceneField] public float Spread { get; set; } = 30;

    /// <summary>World units per second squared, downwards.</summary>
    [SceneField] public float Gravity { get; set; }

    [SceneField] public float StartSize { get; set; } = 0.1f;

    /// <summary>The size at the end of life as a share of the start size.</summary>
    [SceneField] public float EndSizeShare { get; set; } = 1;

    [SceneField] public Color StartColor { get; set; } = Color.White;

    /// <summary>Whether alpha falls to 0 over a speck's life.</summary>
    [SceneField] public bool FadeOut { get; set; } = true;

    [SceneField] public int MaxParticles { get; set; } = 200;

    [SceneField] public string Material { get; set; } = "unlit";

    /// <summary>The collection of the picture every speck shows; with no picture a speck is a plain square.</summary>
    [SceneField] public string CollectionName { get; set; } = "";

    /// <summary>The picture every speck shows, stretched over its square.</summary>
    [SceneField] public string SpriteName { get; set; } = "";

    SpriteDefinition? picture;
    string pictureOf = "";

    /// <summary>The emit switch: new specks are born at <see cref="Rate"/> only while this is on.</summary>
    public bool Emitting { get; set; }

    /// <summary>Specks alive now.</summary>
    public int Count => count;

    /// <summary>Emitting, or still showing specks: what an effect that waits for its particles asks.</summary>
    public bool IsActive => Emitting || count > 0;

    public void Play() => Emitting = true;

    /// <summary>Stops new specks; those alive fly on and die out, unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        Emitting = false;
        if (clear)
        {
            count = 0;
        }
    }

    /// <summary>Births that many specks at once, emitting or not.</summary>
    public void Burst(int specksToBear)
    {
        for (int i = 0; i < specksToBear; i++)
        {
            Bear();
        }
    }

    public void Emit(DrawList list, Camera camera)
    {
        if (!IsRunning)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            list.Add(Quad(specks[i]));
        }
    }

    protected override void OnCreate() => Runtime.System<ParticleSimulation>().Join(this);

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    internal void Simulate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }
        if (Emitting)
        {
            owed += Math.Max(0, Rate) * seconds;
            for (; owed >= 1; owed--)
            {
                Bear();
            }
        }
        Move(seconds);
    }

    void Bear()
    {
        int limit = Math.Max(0, MaxParticles);
        if (specks.Length < limit)
        {
            Array.Resize(ref specks, limit);
        }
        if (count >= limit)
        {
            return;
        }
        float angle = (Transform.Angle + 90 + Chance.Range(-Spread / 2, Spread / 2)) * (MathF.PI / 180);
        specks[count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed,
            Life = Math.Max(0.0001f, Life),
            Size = StartSize,
            Color = StartColor,
        };
    }

    void Move(float seconds)
    {
        for (int i = 0; i < count;)
        {
            ref var speck = ref specks[i];
            speck.Age += seconds;
            if (speck.Age >= speck.Life)
            {
                specks[i] = specks[--count];
                continue;
            }
            speck.Velocity.Y -= Gravity * seconds;
            speck.Position += new Vector3(speck.Velocity * seconds, 0);
            float share = speck.Age / speck.Life;
            speck.Size = StartSize * (1 + (EndSizeShare - 1) * share);
            speck.Color = FadeOut ? StartColor.WithAlpha(StartColor.A * (1 - share)) : StartColor;
            i++;
        }
    }

    DrawQuad Quad(in Particle speck)
    {
        var at = new Vector2(speck.Position.X, speck.Position.Y);
        float half = speck.Size / 2;
        var shown = Picture();
        var (uvMin, uvMax) = shown == null ? (Vector2.Zero, Vector2.One) : (shown.UvMin, shown.UvMax);
        return new DrawQuad
        {
            Page = shown?.Page ?? TexturePage.White,
            A = at + new Vector2(-half, -half),
            B = at + new Vector2(half, -half),
            C = at + new Vector2(half, half),
            D = at + new Vector2(-half, half),
            UvA = new(uvMin.X, uvMax.Y),
            UvB = uvMax,
            UvC = new(uvMax.X, uvMin.Y),
            UvD = uvMin,
            Tint = speck.Color,
            Z = speck.Position.Z,
            Material = Material,
            Source = this,
        };
    }

    /// <summary>The specks' picture, looked up again only when its name changes.</summary>
    SpriteDefinition? Picture()
    {
        if (SpriteName.Length == 0)
        {
            return null;
        }
        string wanted = CollectionName + "/" + SpriteName;
        if (pictureOf != wanted)
        {
            pictureOf = wanted;
            picture = SpriteCollection.Find(CollectionName)?.Get(SpriteName);
        }
        return picture;
    }
}

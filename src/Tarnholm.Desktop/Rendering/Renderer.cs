using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>
/// Draws a runtime's frame: the main camera's pass with its outlines and screen effects into an offscreen
/// picture, that picture into the logical screen's place on the target, then the OSF pass on top, unblurred.
/// </summary>
public sealed class Renderer : IDisposable
{
    const int MaxLights = 8;

    static readonly IReadOnlyList<DrawList> NoPasses = [];

    readonly GL gl;
    readonly TextureCache textures;
    readonly SpriteBatch batch;
    readonly ShaderProgram sprites;
    readonly Vector3[] lightCentres = new Vector3[MaxLights];
    readonly Vector3[] lightColours = new Vector3[MaxLights];
    readonly PostEffects post;
    readonly List<DrawQuad> filmQuads = [];
    readonly List<DrawQuad> guiQuads = [];
    Matrix3x2 worldToScreen;
    RenderTarget? output;
    uint outputFramebuffer;
    Viewport outputViewport;
    Scene? shownScene;

    public Renderer(GL gl)
    {
        this.gl = gl;
        textures = new TextureCache(gl);
        sprites = SpriteProgram(gl);
        batch = new SpriteBatch(gl, sprites);
        post = new PostEffects(gl, textures);
        sprites.Use();
        sprites.Set("projection", Matrix4x4.CreateOrthographicOffCenter(0, LogicalScreen.Width, 0, LogicalScreen.Height, -1, 1));
        sprites.Set("pages", [0, 1, 2, 3, 4, 5, 6, 7]);
    }

    /// <summary>Mesa's software renderers read a quad's page straight away, when they can; everything else switches.</summary>
    static ShaderProgram SpriteProgram(GL gl)
    {
        string renderer = gl.GetStringS(StringName.Renderer) ?? "";
        if (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                return new ShaderProgram(gl, "sprite.vert", "sprite.frag", "PAGE_INDEX");
            }
            catch (InvalidOperationException)
            {
                // Without the extension the switch serves.
            }
        }
        return new ShaderProgram(gl, "sprite.vert", "sprite.frag");
    }

    /// <summary>
    /// The share of the target's pixels the world is drawn at before it is stretched to fill it: 1 draws every
    /// pixel, 0.5 a quarter of them. The pass on top is always drawn at the target's own size.
    /// </summary>
    public float Resolution
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1) : 1;
    } = 1;

    /// <summary>Atlas pages that hold a texture now.</summary>
    public int PageCount => textures.PageCount;

    /// <summary>Draw calls of sprite quads in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the developer tools' GUI of the frame is drawn on top: where a host runs its pass each frame.</summary>
    public bool ShowGui { get; set; }

    /// <summary>Draws the frame into a framebuffer (0 is the window) of the given pixel size.</summary>
    public void Render(Runtime runtime, uint framebuffer, int width, int height)
    {
        var viewport = LogicalScreen.Fit(width, height);
        outputFramebuffer = framebuffer;
        outputViewport = viewport;
        batch.DrawCalls = 0;
        var main = MainCamera(runtime);
        var passes = main == null ? NoPasses : DrawList.Build(runtime, main);
        if (runtime.Scene != shownScene)
        {
            shownScene = runtime.Scene;
            textures.KeepOnly(passes);
        }
        var scene = post.Begin(Math.Max(1, (int)MathF.Round(viewport.Width * Resolution)), Math.Max(1, (int)MathF.Round(viewport.Height * Resolution)));
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        if (passes.Count > 0)
        {
            worldToScreen = Projection(passes[0].Camera);
            GatherLights(runtime);
            DrawPass(passes[0].Quads, scene, runtime);
        }
        var finished = post.Apply(runtime, scene, viewport.Width, viewport.Height);
        ShowOnTarget(finished, framebuffer, width, height, viewport);
        for (int i = 1; i < passes.Count; i++)
        {
            worldToScreen = Projection(passes[i].Camera);
            DrawPass(passes[i].Quads, null, runtime);
        }
        DrawGui();
        DrawCalls = batch.DrawCalls;
    }

    /// <summary>The developer tools' GUI of this frame, over everything, in logical pixels.</summary>
    void DrawGui()
    {
        if (!ShowGui || Gui.List.Items.Count == 0)
        {
            return;
        }
        guiQuads.Clear();
        Gui.List.ToQuads(guiQuads);
        worldToScreen = Matrix3x2.Identity;
        output = null;
        BindOutput();
        DrawQuads(guiQuads, null);
    }

    /// <summary>Draws the film showing now in place of the game: its layers on black, full-screen, without effects.</summary>
    public void RenderFilm(Film film, float time, uint framebuffer, int width, int height)
    {
        var viewport = LogicalScreen.Fit(width, height);
        outputFramebuffer = framebuffer;
        outputViewport = viewport;
        batch.DrawCalls = 0;
        var scene = post.Begin(viewport.Width, viewport.Height);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        worldToScreen = new Matrix3x2(Camera.PixelsPerUnit, 0, 0, Camera.PixelsPerUnit, LogicalScreen.Width / 2f, LogicalScreen.Height / 2f);
        output = scene;
        BindOutput();
        filmQuads.Clear();
        foreach (var layer in film.Layers)
        {
            if (SpriteCollection.Find(layer.Collection, quiet: true)?.Get(layer.Sprite) is not { Page: { } page } sprite || layer.Alpha(time) <= 0)
            {
                continue;
            }
            var extent = sprite.Extent.Scale(new Vector2(layer.Scale(time)));
            var at = layer.At(time);
            filmQuads.Add(new DrawQuad
            {
                Page = page,
                A = at + extent.Min,
                B = at + new Vector2(extent.Max.X, extent.Min.Y),
                C = at + extent.Max,
                D = at + new Vector2(extent.Min.X, extent.Max.Y),
                UvA = new(sprite.UvMin.X, sprite.UvMax.Y),
                UvB = sprite.UvMax,
                UvC = new(sprite.UvMax.X, sprite.UvMin.Y),
                UvD = sprite.UvMin,
                Tint = new Color(1, 1, 1, layer.Alpha(time)),
                Material = "unlit",
            });
        }
        DrawQuads(filmQuads, null);
        ShowOnTarget(scene, framebuffer, width, height, viewport);
        DrawCalls = batch.DrawCalls;
    }

    public void Dispose()
    {
        post.Dispose();
        sprites.Dispose();
        batch.Dispose();
        textures.Dispose();
    }

    /// <summary>The running camera of the lowest pass order, the earliest made on ties: the one the effects belong to.</summary>
    static Camera? MainCamera(Runtime runtime)
    {
        Camera? best = null;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsDestroyed || !objects[i].ActiveInHierarchy)
            {
                continue;
            }
            var components = objects[i].Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is Camera { Enabled: true, IsDestroyed: false } camera && (best == null || camera.PassOrder < best.PassOrder))
                {
                    best = camera;
                }
            }
        }
        return best;
    }

    /// <summary>World x, y to logical pixels, read off the camera so that its rules stay its own.</summary>
    static Matrix3x2 Projection(Camera camera)
    {
        var origin = camera.WorldToScreen(Vector3.Zero);
        var right = camera.WorldToScreen(Vector3.UnitX) - origin;
        var up = camera.WorldToScreen(Vector3.UnitY) - origin;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    void DrawPass(IReadOnlyList<DrawQuad> quads, RenderTarget? into, Runtime runtime)
    {
        output = into;
        BindOutput();
        DrawQuads(quads, null);
        post.Outline(runtime, quads, this);
    }

    /// <summary>Makes the pass being drawn the target again: its offscreen picture, or the window's viewport.</summary>
    internal void BindOutput()
    {
        if (output != null)
        {
            output.Bind();
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, outputFramebuffer);
        gl.Viewport(outputViewport.X, outputViewport.Y, (uint)outputViewport.Width, (uint)outputViewport.Height);
    }

    /// <summary>
    /// Quads in list order; with an owner, only those made by it and below it (the outline masks). A quad tinted
    /// fully clear leaves every pixel as it was, so it is passed by: faded panels and overlays would otherwise fill
    /// the screen for nothing.
    /// </summary>
    internal void DrawQuads(IReadOnlyList<DrawQuad> quads, Transform? owner)
    {
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            if (quad.Tint.A <= 0)
            {
                continue;
            }
            if (owner != null && !Owned(quad, owner))
            {
                continue;
            }
            batch.Add(textures.Page(quad.Page), quad.Material == "lit", Screen(quad.A), Screen(quad.B), Screen(quad.C), Screen(quad.D), quad);
        }
        batch.Flush();
    }

    /// <summary>
    /// The logical pixels that the quads made by an owner and below it cover, as <see cref="DrawQuads"/> would draw
    /// them; false when it draws nothing.
    /// </summary>
    internal bool Bounds(IReadOnlyList<DrawQuad> quads, Transform owner, out Vector2 min, out Vector2 max)
    {
        min = new(float.PositiveInfinity);
        max = new(float.NegativeInfinity);
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            if (quad.Tint.A <= 0 || !Owned(quad, owner))
            {
                continue;
            }
            foreach (var corner in (ReadOnlySpan<Vector2>)[Screen(quad.A), Screen(quad.B), Screen(quad.C), Screen(quad.D)])
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }
        return min.X <= max.X && min.Y <= max.Y;
    }

    static bool Owned(in DrawQuad quad, Transform owner) =>
        quad.Source is Component { IsDestroyed: false } part && (part.Transform == owner || part.Transform.IsUnder(owner));

    /// <summary>The pixel size and place of the logical screen in the pass's target: its offscreen picture or the window's viewport.</summary>
    internal Viewport OutputArea => output != null ? new(0, 0, output.Width, output.Height) : outputViewport;

    Vector2 Screen(Vector2 world) => Vector2.Transform(world, worldToScreen);

    void GatherLights(Runtime runtime)
    {
        int count = 0;
        float unit = new Vector2(worldToScreen.M11, worldToScreen.M12).Length();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count && count < MaxLights; i++)
        {
            if (objects[i].IsDestroyed || !objects[i].ActiveInHierarchy || objects[i].Get<Light>() is not { Enabled: true, Intensity: > 0 } light)
            {
                continue;
            }
            var at = Screen(new Vector2(light.Transform.Position.X, light.Transform.Position.Y));
            float reach = Math.Max(light.Range * unit, 1);
            if (at.X + reach < 0 || at.X - reach > LogicalScreen.Width || at.Y + reach < 0 || at.Y - reach > LogicalScreen.Height)
            {
                // Its glow ends short of the screen: it would only spend a light's place and every lit pixel's time.
                continue;
            }
            lightCentres[count] = new(at, light.Range * unit);
            lightColours[count] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            count++;
        }
        sprites.Use();
        sprites.Set("lightCount", count);
        sprites.Set("lightCentre", lightCentres);
        sprites.Set("lightColour", lightColours);
    }

    void ShowOnTarget(RenderTarget picture, uint framebuffer, int width, int height, Viewport viewport)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        gl.Disable(EnableCap.Blend);
        post.Show(picture);
        gl.Enable(EnableCap.Blend);
    }
}

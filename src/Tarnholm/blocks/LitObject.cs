namespace Tarnholm;

/// <summary>Gives every sprite on its object and under it the lit material in dark levels.</summary>
public sealed class LitObject : Component
{
    static bool InDarkLevel => LevelManager.instance?.m_dark_level == true;

    protected override void OnStart()
    {
        if (InDarkLevel)
        {
            setShader("LitPremulVertexColor");
        }
    }

    protected override void OnApplicationQuit()
    {
        if (InDarkLevel)
        {
            setShader("PremulVertexColor");
        }
    }

    /// <summary>The renderer knows the two shaders as its lit and unlit materials; any other name changes nothing.</summary>
    public void setShader(string a_shader) => SetShader(Object, a_shader);

    /// <summary>Every sprite on the object and under it draws with the named shader, if the renderer knows it.</summary>
    public static void SetShader(SceneObject target, string a_shader)
    {
        string? material = a_shader switch
        {
            "LitPremulVertexColor" => Sprite.Lit,
            "PremulVertexColor" => Sprite.Unlit,
            _ => null,
        };
        if (material == null)
        {
            return;
        }
        foreach (var drawn in target.GetAllInChildren<Sprite>(true))
        {
            drawn.Material = material;
        }
    }
}

namespace Tarnholm;

/// <summary>
/// Membership of a visibility layer: the members of the current layer are on, those of every other layer off.
/// </summary>
public sealed class DisableLayer : Component
{
    public const string StartLayer = "startLayer";

    [SceneField] public string myLayer = "";
    [SceneField] public bool locked;
    [SceneField] public bool oneTime;

    public static Dictionary<string, List<DisableLayer>> layers = [];
    public static string current_layer = StartLayer;

    /// <summary>Every level scene starts with no members and the start layer current.</summary>
    public static void resetLayers()
    {
        layers.Clear();
        current_layer = StartLayer;
    }

    protected override void OnCreate()
    {
        if (myLayer.Length > 0)
        {
            addToLayer(myLayer, this);
        }
    }

    public static void addToLayer(string a_layer_name, DisableLayer a_object)
    {
        if (!layers.TryGetValue(a_layer_name, out var members))
        {
            layers[a_layer_name] = members = [];
        }
        members.Add(a_object);
        if (current_layer != a_layer_name)
        {
            a_object.Object.SetActive(false);
        }
    }

    /// <summary>Switches the current layer's members off and the named layer's on; a name no member has is ignored.</summary>
    public static void changeToLayer(string a_layer_name)
    {
        if (!layers.TryGetValue(a_layer_name, out var next))
        {
            return;
        }
        // A scene may have no members of the layer it is leaving, such as the start layer.
        if (current_layer.Length > 0 && layers.TryGetValue(current_layer, out var previous))
        {
            previous.RemoveAll(member => !member.IsAlive());
            foreach (var member in previous.Where(member => !member.locked))
            {
                member.Object.SetActive(false);
            }
        }
        current_layer = a_layer_name;
        next.RemoveAll(member => !member.IsAlive());
        foreach (var member in next.Where(member => !member.locked))
        {
            member.Object.SetActive(true);
            member.locked |= member.oneTime;
        }
    }

    /// <summary>Every unlocked member of the layer with a sprite fades in from clear over a second; the first fade, or null.</summary>
    public static Tween? fadeInLayer(string a_layer) => FadeMembers(a_layer, true);

    /// <summary>Every unlocked member of the current layer with a sprite fades out over a second; the first fade, or null.</summary>
    public static Tween? fadeOutCurrentLayer() => current_layer.Length == 0 ? null : FadeMembers(current_layer, false);

    static Tween? FadeMembers(string a_layer, bool a_in)
    {
        if (!layers.TryGetValue(a_layer, out var members))
        {
            return null;
        }
        Tween? first = null;
        foreach (var member in members.Where(member => member.IsAlive() && !member.locked))
        {
            if (member.Object.Get<Sprite>() is not { } sprite)
            {
                continue;
            }
            if (a_in)
            {
                sprite.Color = sprite.Color.WithAlpha(0);
            }
            var fade = sprite.FadeTo(a_in ? 1 : 0, 1).Ease(Ease.Linear);
            first ??= fade;
        }
        return first;
    }
}

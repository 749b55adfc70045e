namespace Tarnholm;

/// <summary>
/// The secret bush with its three signs, lit one visit at a time over several levels and kept in the saved
/// progress; with all three lit its QR frame opens, and the praying character is let go when it closes.
/// </summary>
public class SecretBush : Component
{
    const string Frame = "qr_frame";

    [SceneField] public Sprite? thing;
    [SceneField] public float thing_move_y = 50;
    [SceneField] public float thing_move_dur = 1;
    [SceneField] public Sprite? sun_shaft;
    [SceneField] public Sprite? thing_open;
    [SceneField] public Sprite? qr_item;

    public Sprite[] signs = [];

    bool holdingForFrame;

    /// <summary>True when all three signs are lit in the saved progress.</summary>
    public bool hasAll() => Save.GetInt("sign1", 0) == 1 && Save.GetInt("sign2", 0) == 1 && Save.GetInt("sign3", 0) == 1;

    public void validateSigns(bool a_fade)
    {
        for (int i = 1; i <= 3; i++)
        {
            setSign("sign" + i, Save.GetInt("sign" + i, 0), a_fade);
        }
    }

    public bool setSign(string a_name, int a_state, bool a_fade)
    {
        // Only the three sign sprites are signs: an empty name (no level has named its sign) would otherwise match
        // the bush itself and make it fade as if a sign were lit.
        var sign = a_name.Length == 0 ? null : signs.FirstOrDefault(sprite => sprite.IsAlive() && IsSign(sprite) && sprite.Object.Name.Contains(a_name));
        if (sign == null)
        {
            return false;
        }
        // Through the item table, so that the sign is written into the progress record and read back next run.
        bool changed = Save.GetInt(a_name, 0) != a_state;
        Save.setItem(a_name, a_state);
        // The way back from the bush saves nothing, so a sign lit here is written at once: quitting before the next
        // level must not lose it. The record keeps the level the player is at.
        if (changed && Save.level_name.Length > 0)
        {
            Save.doSave(Save.level_name);
        }
        float alpha = a_state != 0 ? 1 : 0;
        if (!a_fade)
        {
            sign.Color = new Color(1, 1, 1, alpha);
            return true;
        }
        var fade = sign.ColorTo(sign.Color.WithAlpha(alpha), 1).Ease(Ease.Linear).Delay(1);
        if (a_state != 0)
        {
            fade.OnComplete(finishSetSign);
        }
        FlashSunShaft();
        return true;
    }

    static bool IsSign(Sprite a_sprite) => SignNames.Any(a_sprite.Object.Name.Contains);

    static readonly string[] SignNames = ["sign1", "sign2", "sign3"];

    public void finishSetSign()
    {
        if (!hasAll())
        {
            return;
        }
        holdingForFrame = LevelManager.instance?.playScript(Frame, false, 0) == true;
        if (!holdingForFrame)
        {
            ReleaseCharacter();
        }
    }

    public void thingUp() => thing?.Transform.LocalMoveBy(new Vector3(0, thing_move_y, 0), thing_move_dur).OnComplete(thingDown);

    public void thingDown() => thing?.Transform.LocalMoveBy(new Vector3(0, -thing_move_y, 0), thing_move_dur).OnComplete(thingUp);

    protected override void OnStart()
    {
        signs = [.. Object.GetAllInChildren<Sprite>(includeInactive: true)];
        validateSigns(false);
        thingUp();
        LevelManager.instance?.m_secret_bush.Add(this);
    }

    /// <summary>The character prays until the frame is closed: nothing else would end his pause.</summary>
    protected override void OnFrame()
    {
        if (holdingForFrame && LevelManager.instance?.isOsfPlaying() != true)
        {
            holdingForFrame = false;
            ReleaseCharacter();
        }
    }

    protected override void OnDestroy() => LevelManager.instance?.m_secret_bush.Remove(this);

    void FlashSunShaft()
    {
        if (!sun_shaft.IsAlive())
        {
            return;
        }
        sun_shaft!.ColorTo(new Color(1, 1, 1, 0.2f), 1).Ease(Ease.Linear).Delay(1);
        sun_shaft.ColorTo(sun_shaft.Color.WithAlpha(0), 1).Ease(Ease.Linear).Delay(3);
    }

    static void ReleaseCharacter() => Zaduz.inst?.zaduz_walk?.m_zaduz_path?.resetPause();
}

/*
 * Runs one delivery at a time: setActive shows the current circle and the orbs still to bring,
 * OnFrame waits until the cursor lies in both the circle and an orb, and Deliver hides that orb in
 * the character, raises currentOrbCircle and reports it to the locks. ChooseWalk then sends him on
 * or reopens the shrine for the next orb. If he leaves the tile first, OnFrame closes the shrine.
 * orbSprites, orbs and startPositions share one index, so OnStart has to fill the last two before
 * an orb is reset.
 */
namespace Tarnholm;

/// <summary>
/// An orb shrine: while the character prays with the "orb" upgrade its orbs show, and each one the cursor brings
/// inside the current circle goes into him, opening the orb locks whose count it reaches.
/// </summary>
public partial class OrbShrine : Component
{
    [SceneField] public List<Sprite> orbSprites = [];
    [SceneField] public List<CircleShape> orbCircles = [];
    [SceneField] public int currentOrbCircle;
    [SceneField] public string onCompleteCallback = "";

    public bool active;
    /// <summary>
    /// Null where the sprite's object has no CircleShape. Enabled on an entry is also the record of
    /// delivery: TakeIntoCharacter switches it off, resetOrbs switches it on.
    /// </summary>
    public List<CircleShape?> orbs = [];
    public List<Vector3> startPositions = [];
    public OrbLock[] orbLocks = [];
    public Tile? tile;
    public Dictionary<string, Action<string>> callbacks = [];

    static Zaduz? Character => Zaduz.inst;

    /// <summary>
    /// Null once the count has passed the last circle: with three circles, index 3 after the third
    /// delivery.
    /// </summary>
    CircleShape? CurrentCircle => currentOrbCircle < orbCircles.Count ? orbCircles[currentOrbCircle] : null;

    public void setActive(bool a_active, Tile? a_fromTile)
    {
        tile = a_fromTile;
        active = a_active;
        for (int i = 0; i < orbSprites.Count; i++)
        {
            // A delivered orb stays inside the character; reopening shows only the ones still to bring.
            if (orbSprites[i].IsAlive() && !(a_active && IsDelivered(i)))
            {
                OrbObject(orbSprites[i]).SetActive(a_active);
            }
        }
        if (CurrentCircle is { } circle && circle.IsAlive())
        {
            circle.Object.SetActive(a_active);
            if (Character is { IsDestroyed: false } zaduz)
            {
                var at = zaduz.Transform.Position;
                // The circle is centred on him in X and Y but keeps its own Z, and so its depth in
                // the scene.
                circle.Transform.Position = new Vector3(at.X, at.Y, circle.Transform.Position.Z);
            }
        }
    }

    /// <summary>Closes the shrine; <paramref name="a_choose_walk"/> false leaves him the walk he is on.</summary>
    public void closeDown(bool a_choose_walk = true)
    {
        active = false;
        CurrentCircle?.Object.SetActive(false);
        foreach (var orb in orbSprites.Where(orb => orb.IsAlive()))
        {
            OrbObject(orb).SetActive(false);
        }
        if (Character != null)
        {
            Character.tempUpgrade = "";
        }
        if (a_choose_walk)
        {
            ChooseWalk(reopen: false);
        }
    }

    public void resetOrbs()
    {
        for (int i = 0; i < orbSprites.Count; i++)
        {
            var holder = OrbObject(orbSprites[i]);
            // A holder still showing was not delivered and stays where it is; hidden ones come
            // back, including those closeDown hid.
            if (holder.ActiveSelf)
            {
                continue;
            }
            holder.SetActive(true);
            if (orbs[i] != null)
            {
                orbs[i]!.Enabled = true;
            }
            // Detached first, because a delivered holder is a child of the character and would go
            // on moving with him. The start positions were read in world space.
            holder.Transform.SetParent(null, keepWorld: true);
            holder.Transform.MoveTo(startPositions[i], 2);
        }
        currentOrbCircle = 0;
    }

    protected override void OnStart()
    {
        foreach (var orb in orbSprites)
        {
            orbs.Add(orb.Object.Get<CircleShape>());
            startPositions.Add(OrbObject(orb).Transform.Position);
        }
        orbLocks = [.. Runtime.FindAll<OrbLock>()];
        callbacks["moveBlockTo"] = moveBlockTo;
        callbacks["startDarkBirdAttack"] = startDarkBirdAttack;
        // A scene may begin with orbs already delivered: currentOrbCircle 2 takes in orbs 0 and 1.
        // This follows the loop above, since it moves the holders whose start positions are read
        // there and disables the shapes collected there.
        for (int i = 0; i < Math.Min(currentOrbCircle, orbSprites.Count); i++)
        {
            TakeIntoCharacter(i);
        }
    }

    protected override void OnFrame()
    {
        if (!active)
        {
            return;
        }
        // A shrine opened without a tile skips this check and stays open until a delivery or
        // closeDown.
        if (tile != null && !tile.hasZaduz)
        {
            // A bell that called him off the stone keeps him: a walk chosen now would turn him back onto it.
            closeDown(a_choose_walk: Character?.zaduz_walk?.m_zaduz_path?.getState() != ZaduzWalk.ZaduzState.traverse);
            return;
        }
        int chosen = QualifyingOrb();
        if (chosen >= 0)
        {
            Deliver(chosen);
        }
    }

    /// <summary>
    /// Gives the index of the orb to deliver, or -1. The lowest index wins where orbs overlap, and
    /// disabled shapes are passed over, so a delivered orb cannot count twice.
    /// </summary>
    int QualifyingOrb()
    {
        var point = CursorPoint.Now();
        if (CurrentCircle is { } circle && !circle.Contains(point))
        {
            return -1;
        }
        for (int i = 0; i < orbs.Count; i++)
        {
            if (orbs[i] is { Enabled: true } orb && orb.Contains(point))
            {
                return i;
            }
        }
        return -1;
    }

    void Deliver(int a_index)
    {
        active = false;
        TakeIntoCharacter(a_index);
        // Must come before the count goes up, because CurrentCircle is read through it; afterwards
        // this would hide the next circle and leave the finished one showing.
        CurrentCircle?.Object.SetActive(false);
        currentOrbCircle++;
        if (OrbObject(orbSprites[a_index]).Get<PickUp>() is { } carried)
        {
            PickUp.pickedUp.Remove(carried);
        }
        foreach (var orbLock in orbLocks.Where(orbLock => orbLock.IsAlive()))
        {
            orbLock.updateLock(currentOrbCircle);
        }
        // A name that is not in the table, such as an unset one, simply runs nothing.
        if (currentOrbCircle == orbSprites.Count && callbacks.TryGetValue(onCompleteCallback, out var callback))
        {
            callback("");
        }
        ChooseWalk(reopen: true);
    }

    void TakeIntoCharacter(int a_index)
    {
        var holder = OrbObject(orbSprites[a_index]);
        if (Character is { IsDestroyed: false } zaduz)
        {
            holder.Transform.Position = zaduz.Transform.Position;
            holder.Transform.SetParent(zaduz.Transform, keepWorld: true);
        }
        holder.SetActive(false);
        if (orbs.Count > a_index && orbs[a_index] != null)
        {
            orbs[a_index]!.Enabled = false;
        }
    }

    /// <summary>
    /// Lets handleBasic decide whether he has somewhere to go. If not, or if he has no path,
    /// Deliver gets the shrine reopened on the same tile, while closeDown leaves him idle.
    /// </summary>
    void ChooseWalk(bool reopen)
    {
        var path = Character?.zaduz_walk?.m_zaduz_path;
        if (path != null && path.handleBasic(true, true))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
        else if (reopen)
        {
            setActive(true, tile);
        }
        else
        {
            path?.setState(ZaduzWalk.ZaduzState.idle);
        }
    }

    bool IsDelivered(int a_index) => a_index < orbs.Count && orbs[a_index] is { Enabled: false };

    /// <summary>
    /// The parent is what gets shown, hidden and moved, so whatever hangs beside the sprite goes
    /// with it; a sprite without a parent stands for itself.
    /// </summary>
    static SceneObject OrbObject(Sprite a_orb) => a_orb.Transform.Parent?.Object ?? a_orb.Object;

}

/*
 * Builds the pause menu once at start and fits it to the device and language. OnStart registers
 * the entries, then applies the desktop layout, the touch layout, or both on a mobile microconsole
 * with touch or eye tracking. Localise swaps in translated sprites, and PlaceLocalised also
 * applies the language's offsets and box sizes. Pairs and Box serve the tap handling as well, so
 * the boxes laid out here are the areas a finger can hit.
 */
namespace Tarnholm;

public partial class InGameMenu
{
    protected override void OnStart()
    {
        // The menu must exist before AddEntry, which uses it without a check.
        menu = Object.Add<Menu>();
        AddEntry("RESUME", resume);
        AddEntry("RESET SCENE", reset);
        AddEntry("MAIN MENU", mainmenu);
        var record = MenuManager.loc_manager?.getLocLanguage(MenuManager.language);
        if (!MenuManager.isMobile || MenuManager.isMicroConsole)
        {
            DesktopLayout(record);
        }
        if (black != null)
        {
            black.Transform.LocalScale = black.Transform.LocalScale with { X = 110 };
        }
        if (MenuManager.isMobileQuality())
        {
            DefaultLayer();
        }
        if (MenuManager.isMobile && MenuManager.isTouch)
        {
            MakeTouchIcons();
        }
        // Widens the click areas only after DesktopLayout has placed the icons by the boxes. Done
        // earlier, the extra 0.5 of width would move each icon 0.25 to the left.
        if (!MenuManager.isMobile)
        {
            foreach (var entry in Entries)
            {
                Box(entry).Size += new Vector2(0.5f, 0.5f);
            }
        }
        // Comes after MakeTouchIcons because it positions those icons. With eye tracking but no
        // touch there are none, and only the entries are moved.
        if (MenuManager.isMobile && (MenuManager.isTouch || MenuManager.isEyetracking))
        {
            TouchLayout(record);
        }
    }

    void AddEntry(string name, Sprite? sprite)
    {
        if (sprite != null)
        {
            menu!.addToOptions(name, sprite);
        }
    }

    void DesktopLayout(LocLanguage? record)
    {
        // Sprites are swapped before any box is asked for, so a box that Box has to add is fitted
        // to the translated sprite.
        if (record is { isDefault: false })
        {
            Localise(resume, record.ingame_resume_sprite, record);
            Localise(reset, record.ingame_reset_sprite, record);
            Localise(mainmenu, record.ingame_mm_sprite, record);
        }
        foreach (var entry in Entries)
        {
            var sprites = MenuSprites.Of(entry);
            // The second sprite is taken as the entry's icon; an entry with fewer than two has
            // nothing to align.
            if (sprites.Count < 2)
            {
                continue;
            }
            var icon = sprites[1];
            foreach (var later in sprites.Skip(2))
            {
                // Further sprites hang from the icon so that they move along with it.
                later.Transform.SetParent(icon.Transform);
            }
            var entryBox = Box(entry);
            var iconBox = Box(icon);
            var at = icon.Transform.Position;
            // Puts the icon a quarter of its box width inside the left edge of the entry's box.
            // With the entry at X 10, an entry box 4 wide and an icon box 2 wide, that is 10 - 2 +
            // 0.5 = 8.5.
            icon.Transform.Position = at with { X = entry.Transform.Position.X - 0.5f * entryBox.Bounds.Size.X + 0.25f * iconBox.Size.X };
        }
    }

    /// <summary>
    /// Gives an entry its sprite in the language. A name "SHORT_NAME_sprite" is looked up in the entry's collection
    /// and, when that lacks it, as "sprite" in the collection the short name names (the language's labels).
    /// </summary>
    static void Localise(Sprite? entry, string name, LocLanguage record)
    {
        if (entry == null || entry.SetSprite(name))
        {
            return;
        }
        // The underscore belongs to the prefix, so for a short name "AB" the name "AB_resume"
        // matches and becomes "resume", while "ABC_resume" does not match.
        string prefix = record.language_name_alt + "_";
        if (name.StartsWith(prefix, StringComparison.Ordinal) && SpriteCollection.Find(record.language_name_alt) is { } labels)
        {
            entry.Collection = labels;
            entry.SetSprite(name[prefix.Length..]);
        }
    }

    void DefaultLayer()
    {
        Object.Layer = "Default";
        foreach (var sprite in new[] { black, pause, bg }.OfType<Sprite>())
        {
            sprite.Object.Layer = "Default";
        }
        foreach (var entry in Entries)
        {
            foreach (var below in entry.Object.SelfAndDescendants())
            {
                below.Layer = "Default";
            }
        }
    }

    void MakeTouchIcons()
    {
        reset_icon = TouchIcon(reset, "menu_text_0011_reset_symbol");
        resume_icon = TouchIcon(resume, "menu_text_0013_resume_game_symbol");
        mainmenu_icon = TouchIcon(mainmenu, "menu_text_0012_quit_game_symbol");
    }

    Sprite? TouchIcon(Sprite? entry, string name)
    {
        if (entry == null || LevelManager.instance is not { } level)
        {
            return null;
        }
        var made = new SceneObject(name);
        made.Transform.Position = entry.Transform.Position;
        var grandparent = entry.Transform.Parent?.Parent;
        // The icon hangs from the entry's grandparent, not from the entry, so moving or scaling
        // the entry leaves it alone.
        made.Transform.SetParent(grandparent);
        var icon = made.Add<Sprite>();
        icon.CollectionName = level.data;
        icon.SpriteName = name;
        // Starts invisible; show fades it in together with the entries.
        icon.Color = icon.Color.WithAlpha(0);
        return icon;
    }

    void TouchLayout(LocLanguage? record)
    {
        if (reset == null || resume == null || mainmenu == null)
        {
            return;
        }
        var (resetBox, resumeBox, mainBox) = (Box(reset), Box(resume), Box(mainmenu));
        // All three positions are read before any is changed, since the reset entry takes its
        // height from where resume stood.
        var r = reset.Transform.Position;
        var u = resume.Transform.Position;
        var m = mainmenu.Transform.Position;
        reset.Transform.Position = new Vector3(r.X + 1.2f * resetBox.Size.X, u.Y - resumeBox.Size.Y, r.Z);
        resume.Transform.Position = u with { X = u.X - 0.5f * resumeBox.Size.X };
        mainmenu.Transform.Position = new Vector3(m.X + 0.2f * mainBox.Size.X, m.Y - 0.75f * mainBox.Size.Y, m.Z);
        foreach (var (entry, icon) in Pairs())
        {
            if (icon != null)
            {
                var at = entry.Transform.Position;
                // Uses the box's width before it is replaced by the fixed size below, so this step
                // has to come first.
                icon.Transform.Position = at with { X = at.X - Box(entry).Size.X };
            }
            Box(entry).Size = new Vector2(8, 3);
            Box(entry).Offset = new Vector2(-1, 0);
        }
        // A missing record is treated like the default language: only the reset entry is adjusted
        // further.
        if (record is not { isDefault: false })
        {
            if (reset_icon != null)
            {
                reset_icon.Transform.Position += new Vector3(2, 0, 0);
                var at = reset.Transform.Position;
                // Lines the left edge of the reset box up 0.6 icon widths left of the icon's
                // centre, so the box covers both. The box is 8 wide with offset -1 by now: with
                // the icon at X 3 and 2 wide, X is 3 - 1.2 + 4 + 1 = 6.8.
                reset.Transform.Position = at with { X = reset_icon.Transform.Position.X - 0.6f * reset_icon.WorldBounds.Width + 0.5f * resetBox.Size.X - resetBox.Offset.X };
            }
            return;
        }
        PlaceLocalised(resume, resume_icon, record.ingame_resume_sprite, record.ingame_resume_offset, record.ingame_resume_icon_offset, record.ingame_resume_collider_offset, record.ingame_resume_collider_size, record);
        PlaceLocalised(reset, reset_icon, record.ingame_reset_sprite, record.ingame_reset_offset, record.ingame_reset_icon_offset, record.ingame_reset_collider_offset, record.ingame_reset_collider_size, record);
        PlaceLocalised(mainmenu, mainmenu_icon, record.ingame_mm_sprite, record.ingame_mm_offset, record.ingame_mm_icon_offset, record.ingame_mm_collider_offset, record.ingame_mm_collider_size, record);
    }

    void PlaceLocalised(Sprite entry, Sprite? icon, string name, Vector3 offset, Vector3 iconOffset, Vector2 colliderOffset, Vector2 colliderSize, LocLanguage record)
    {
        Localise(entry, name, record);
        entry.Transform.Position += offset;
        var box = Box(entry);
        box.Offset = colliderOffset;
        box.Size = colliderSize;
        if (icon == null)
        {
            return;
        }
        icon.Transform.Position += iconOffset;
        var at = entry.Transform.Position;
        // Replaces the X set above, so with an icon the X of offset has no effect. The box's left
        // edge lands 0.6 icon widths left of the icon's centre: box width 6, box offset -1, icon
        // at X 2 and 1 wide give 3 + 1.4 + 1 = 5.4.
        entry.Transform.Position = at with { X = 0.5f * colliderSize.X + (icon.Transform.Position.X - 0.6f * icon.WorldBounds.Width) - colliderOffset.X };
    }

    IEnumerable<(Sprite Entry, Sprite? Icon)> Pairs()
    {
        if (resume != null)
        {
            yield return (resume, resume_icon);
        }
        if (reset != null)
        {
            yield return (reset, reset_icon);
        }
        if (mainmenu != null)
        {
            yield return (mainmenu, mainmenu_icon);
        }
    }

    /// <summary>The box of a sprite's object, added and fitted to the sprite when it has none.</summary>
    static BoxShape Box(Sprite sprite) => sprite.Object.Get<BoxShape>() ?? sprite.Object.Add<BoxShape>();
}

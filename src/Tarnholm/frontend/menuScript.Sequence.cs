/*
 * Leads from the title screen into a new game by one of two ways. scrollTo runs the long one:
 * ScrollDone, the Flicker steps, SymbolLit, Whiteout and MusicOut, each started when the tween
 * before it completes. fadeBlackIn goes to MusicOut straight after a fade to black. Both end in
 * startGame, which wipes the progress and loads the first level. The steps check leaving before
 * they go on, so the chain stops once that is set.
 */
namespace Tarnholm;

public sealed partial class menuScript
{
    /// <summary>
    /// Holds for each flicker step, multiplied by FlickerFactor: the eight add up to 2.3, so the
    /// flicker takes 1.15 seconds.
    /// </summary>
    static readonly float[] FlickerHolds = [0.2f, 0.2f, 0.2f, 0.2f, 0.3f, 0.3f, 0.4f, 0.5f];
    const float FlickerFactor = 0.5f;

    /// <summary>The step of the title sequence now running; leaving kills it.</summary>
    Tween? sequence_step;

    /// <summary>Begins the title sequence: a slow scroll, the symbol's flicker, a flash to white, the music out.</summary>
    public void scrollTo()
    {
        // scroll_tween also serves as the mark that the sequence has begun, so a second call does
        // nothing.
        if (scroll_tween != null || leaving)
        {
            return;
        }
        MenuSound.Play("BoxLightLoopForward");
        // Without a scroll target the menu moves to where it already is, which still takes the 10
        // seconds before ScrollDone.
        var target = scroll_to?.Transform.Position ?? Transform.Position;
        scroll_tween = Transform.MoveTo(new Vector3(target.X, target.Y, Transform.Position.Z), 10).Ease(Ease.InOutSine).OnComplete(ScrollDone);
    }

    /// <summary>The short start: a fade to black, then the game without the title sequence.</summary>
    public void fadeBlackIn()
    {
        if (zaduz_loader_tween != null || leaving)
        {
            return;
        }
        // The loader waits one second and fades for one, ending with the two-second black fade.
        // The plain wait keeps the field from being null, which the test above relies on.
        zaduz_loader_tween = LoaderFade(1)?.Delay(1) ?? Tweens.Wait(this, 2);
        var step = () => Continue(MusicOut);
        black_tween = blackFade != null
            ? blackFade.ColorTo(blackFade.Color.WithAlpha(1), 2).Ease(Ease.Linear).OnComplete(step)
            : Tweens.Wait(this, 2).OnComplete(step);
    }

    /// <summary>Clears every preference and the saved progress, and loads the first level.</summary>
    public void startGame()
    {
        if (leaving || started)
        {
            return;
        }
        // Set before anything is wiped, so a second call cannot clear the progress again.
        started = true;
        Save.DeleteAll();
        Save.clearSave();
        PickUp.newGame();
        // Has to follow DeleteAll, which would otherwise remove the value just written.
        Save.SetInt("eyeTracker", eyeTracker ? 1 : 0);
        black_tween = null;
        // moveBackground starts itself again whenever it completes, so the drift goes on until it
        // is killed here.
        bg1tween?.Kill();
        bg2tween?.Kill();
        bg1tween = bg2tween = null;
        if (MenuManager.useOnDemandResources && start_level != "a1_ritual")
        {
            AssetBundleContainerManager.loadLevelFromBundle(start_level, Camera.Main?.Transform, true);
        }
        else
        {
            Runtime.LoadSceneAsync(start_level, true);
        }
        controller_intro = false;
    }

    /// <summary>Drifts the background down and left, rests, drifts back, and again.</summary>
    public void moveBackground()
    {
        if (background == null)
        {
            return;
        }
        float seconds = TileData.RESOLUTION_FIX * 40;
        bg1tween = background.Transform.MoveBy(new Vector3(-12.36f, -13.36f, 0), seconds);
        // The exact opposite of the first move, so repeated rounds do not carry the background
        // away. Its delay counts from the start of the first move, not from its end.
        bg2tween = background.Transform.MoveBy(new Vector3(12.36f, 13.36f, 0), seconds).Delay(40).OnComplete(moveBackground);
    }

    void ScrollDone()
    {
        if (leaving)
        {
            return;
        }
        MenuSound.StopAll("BoxLightLoopForward");
        MenuSound.Play("ElectricityEnd");
        MenuSound.Play("beam_activate");
        Flicker(0);
    }

    void Flicker(int step)
    {
        if (leaving)
        {
            return;
        }
        if (step >= FlickerHolds.Length)
        {
            SymbolLit();
            return;
        }
        // Even steps light the symbol and odd ones darken it. The last step, 7, leaves it dark
        // until SymbolLit lights it.
        SetSymbolAlpha(step % 2 == 0 ? 1 : 0);
        var holder = symbol?.Transform ?? Transform;
        // A relative move by 0 changes no position; it serves as a timer for the hold.
        sequence_step = holder.LocalMoveY(0, FlickerHolds[step] * FlickerFactor).Relative().OnComplete(() => Flicker(step + 1));
    }

    void SymbolLit()
    {
        SetSymbolAlpha(1);
        dustBeginning?.Play();
        foreach (var sprite in MenuSprites.Of(symbol))
        {
            // The symbol is gone after two seconds, one before the step below hands over to
            // Whiteout.
            sprite.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear).Delay(1);
        }
        sequence_step = lightning != null
            ? lightning.ColorTo(new Color(1, 1, 1, 0), 3).Ease(Ease.Linear).OnComplete(() => Continue(Whiteout))
            : Tweens.Wait(this, 3).OnComplete(() => Continue(Whiteout));
    }

    void Whiteout()
    {
        zaduz_loader_tween = LoaderFade(1);
        sequence_step = whiteout != null
            ? whiteout.ColorTo(Color.White, 1).Ease(Ease.Linear).OnComplete(() => Continue(MusicOut))
            : Tweens.Wait(this, 1).OnComplete(() => Continue(MusicOut));
    }

    /// <summary>
    /// startGame runs after the group has been stopped and its volume put back, so the next scene
    /// does not find the music muted.
    /// </summary>
    void MusicOut() => MenuSound.FadeOutAndRestore("end_music", 1, () => Continue(startGame));

    void Continue(Action next)
    {
        // Tested when the callback runs, not when it is set up, so leaving in the middle of a
        // tween still stops the chain.
        if (!leaving)
        {
            next();
        }
    }

    /// <summary>
    /// Gives null when there is no loader sprite, so a caller that needs a tween must supply its
    /// own.
    /// </summary>
    Tween? LoaderFade(float seconds) =>
        zaduz_loader?.Object.Get<Sprite>() is { } sprite ? sprite.ColorTo(Color.White, seconds).Ease(Ease.Linear) : null;

    void SetSymbolAlpha(float alpha)
    {
        if (symbol == null)
        {
            return;
        }
        // The symbol's own colour goes to all sprites below it too, so they lose any tint of their
        // own, unlike with MenuSprites.SetAlpha.
        var color = symbol.Color.WithAlpha(alpha);
        foreach (var sprite in MenuSprites.Of(symbol))
        {
            sprite.Color = color;
        }
    }
}

namespace Tarnholm;

/// <summary>An authored close-up: stages of tween actions, played one after another.</summary>
public class OSFPrefabBase : Component
{
    public List<OSFStage> stages = [];
    public int current_stage = -1;
    public Tween? longest_tween;

    public void play()
    {
        stages.Clear();
        foreach (var found in Runtime.FindAllWithTag("OSFStage"))
        {
            if (found.Get<OSFStage>() is { } stage)
            {
                stages.Add(stage);
            }
        }
        current_stage = -1;
        stepAction();
    }

    /// <summary>Plays the next stage; its shortest action's tween, when it ends, moves on to the stage after.</summary>
    public void stepAction()
    {
        Log.Info("Step stage " + stages.Count);
        current_stage++;
        if (current_stage < stages.Count)
        {
            stages[current_stage].play()?.AddOnComplete(() => longest_tween = Tweens.Wait(this, 0));
        }
    }

    protected override void OnFrame()
    {
        if (longest_tween != null)
        {
            longest_tween = null;
            stepAction();
        }
    }

    public void newStage()
    {
        stages.RemoveAll(stage => !stage.IsAlive());
        var made = new SceneObject("Stage " + stages.Count, Transform) { Tag = "OSFStage" };
        made.Add<OSFStage>().osf_base = this;
    }
}

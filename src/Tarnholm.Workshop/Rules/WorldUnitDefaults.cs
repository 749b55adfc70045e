namespace Tarnholm.Workshop;

/// <summary>
/// Two distances whose defaults are far too large for the world: a timed fence rises <c>move_height</c> and the secret
/// bush's thing bobs <c>thing_move_y</c>, both 50 units unless set, which sends them off the screen.
/// </summary>
public sealed class WorldUnitDefaults : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        // A prefab may leave the distance to the scene that places it.
        foreach (var thing in content.Scenes.SelectMany(plan => plan.All()))
        {
            if (thing.Find<TimedSwitchFence>() is { } fence && fence.Field("move_height") == null)
            {
                problems.Add(fence.Where, $"The timed fence \"{thing.Name}\" sets no move_height, so it rises 50 units, out of sight. Give the height it rises to open, in world units (about 1).");
            }
            if (thing.Find<SecretBush>() is { } bush && bush.Field("thing") != null && bush.Field("thing_move_y") == null)
            {
                problems.Add(bush.Where, $"The secret bush \"{thing.Name}\" sets no thing_move_y, so its thing bobs 50 units, off the screen. Give the height of the bob (a few tenths).");
            }
        }
    }
}

namespace Tarnholm;

/// <summary>Marks an electric appliance of the flat as one the cursor can outline.</summary>
public class ApartmentElectronic : Component
{
    [SceneField] public string tile_name = "";

    public Outline? ho;

    protected override void OnStart() => ho = Object.Get<Outline>() ?? Object.Add<Outline>();
}

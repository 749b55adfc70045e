namespace Tarnholm;

/// <summary>The second key's drawer on touch phones, laid out like the first.</summary>
public sealed class Key2TouchOSF(List<string> a_data, TarnholmCamera? a_camera) : TouchDrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = Key1OSF.Look with { Name = "key2Touch", Key = "drawer_key_2", Shadow = "drawer_key_2_shadow" };
}

namespace Tarnholm;

/// <summary>The first key's drawer on touch phones.</summary>
public sealed class Key1TouchOSF(List<string> a_data, TarnholmCamera? a_camera) : TouchDrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = Key1OSF.Look with { Name = "key1Touch" };
}

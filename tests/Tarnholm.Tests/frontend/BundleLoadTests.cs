/*
 * Loads two scenes of one content bundle that has not arrived, and checks that the shared
 * container keeps the activation wish of the latest load.
 */
namespace Tarnholm.Tests.Frontend;

/// <summary>Scene loads through content bundles, with a bundle that has not arrived.</summary>
public sealed class BundleLoadTests
{
    [Fact]
    public void Each_load_takes_its_own_activation_and_a_later_allow_is_kept_while_the_bundle_is_awaited()
    {
        using var trial = new FrontendTrial();
        trial.Runtime.Scenes.Add("bundles", _ => { });
        trial.Start("bundles");
        MenuManager.setUpLevelInfo();
        new SceneObject("Bundles").Add<AssetBundleContainerManager>();
        trial.Frame();
        MenuManager.useOnDemandResources = true;

        var container = AssetBundleContainerManager.loadLevelFromBundle("a1_ritual", null, false)!;
        Assert.Equal("levelbundle1", container.id);
        Assert.False(container.allowSceneActivation);
        // Allowed by hand while waiting; the next frame must not put back the false given at
        // loading.
        container.allowSceneActivation = true;
        trial.Frame();
        Assert.True(container.allowSceneActivation);

        // A second scene of the same bundle asks afresh.
        AssetBundleContainerManager.loadLevelFromBundle("a1_water_entrance", null, false);
        trial.Frame();
        // The first container is read again after the second load, which shows that both scenes
        // share it and the earlier allow was cleared.
        Assert.False(container.allowSceneActivation);
        Assert.Null(container.loader);
    }
}

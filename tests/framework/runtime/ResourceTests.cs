/*
 * Tests the three ways assets arrive: whole bundles, names registered in ObjectDictionary, and
 * single assets queued through ResAsyncManager. Loading advances with Step, so a test asks, steps
 * and then looks at _arrived, where the callbacks have left their order. The caches are read
 * afterwards to tell what was kept from what was merely delivered.
 */
using ZirkPackage;

namespace Tests;

public sealed class ResourceTests : WorldTest
{
    readonly List<string> _arrived = [];

    [Fact]
    public void Bundles_load_five_at_a_time_and_requests_for_one_share_its_load()
    {
        foreach (char name in "abcdefg") Author($"bundles/{name}/thing.yaml", "tag: Thing");
        AssetBundleManager.Init();
        // Eight requests name seven bundles. The second a is answered with the first, so five
        // loads give six callbacks, "aabcde"; f and g wait until places are free.
        foreach (char name in "abcdefga")
            AssetBundleManager.GetAssetBundleAsync($"{name}", bundle => _arrived.Add(bundle is null ? "?" : $"{name}"));

        Step(2);
        Assert.Equal("aabcde", string.Concat(_arrived));
        Step(2);
        Assert.Equal("aabcdefg", string.Concat(_arrived));
    }

    [Fact]
    public void A_registered_name_can_come_from_a_bundle_that_is_never_unloaded()
    {
        Author("bundles/kept/crate.yaml", "tag: Crate");
        Author("bundles/spare/crate.yaml", "tag: Spare");
        Author("Pref/settings.yaml", "{ type: PrefZirkPackage, allwaysLoadAssetBundle: kept }");
        Author("Object/providers/list.yaml", """
            type: ObjProvider
            ObjList: [{ name: box, useAssetBundle: true, bundleName: kept, assetName: crate }]
            """);
        // The settings name the bundle to be kept, so they are loaded before the dictionary is
        // used.
        Pref.OnLoad();
        ObjectDictionary.Init();

        Assert.Equal("Crate", ObjectDictionary.GetObject("box")?.Tag);
        Assert.NotNull(AssetBundleManager.GetAssetBundleFromFile("spare"));
        // The list of exceptions is empty, so kept survives by the setting alone, while spare is
        // dropped.
        AssetBundleManager.UnloadAssetBundlesExcept([], unloadAllLoadedObject: true);

        Assert.NotNull(AssetBundleManager.GetAssetBundleFromCache("kept"));
        Assert.Null(AssetBundleManager.GetAssetBundleFromCache("spare"));
    }

    [Fact]
    public void Queued_loads_come_in_order_and_a_cancelled_one_is_cached_only_if_it_had_begun()
    {
        Author("things/all.yaml", "entries: [{ name: a }, { name: b }, { name: c }, { name: d }]");
        ResAsyncManager.Init();
        // Unlike bundles, two requests for d are not answered together: each callback keeps its
        // own place in the queue.
        foreach (char name in "abdcd") Res.LoadAsyncFromPath($"things/{name}", (_, asset) => _arrived.Add($"{asset}"));

        // One step is enough for a to begin loading while b still waits. Cancelling silences both
        // callbacks, but a's load runs on and fills the cache.
        Step();
        ResAsyncManager.CancelLoad("things/a");
        ResAsyncManager.CancelLoad("things/b");
        Step(10);

        Assert.Equal(["d", "c", "d"], _arrived);
        Assert.NotNull(Res.LoadfromCache<SceneObject>("things/a"));
        Assert.Null(Res.LoadfromCache<SceneObject>("things/b"));
    }
}

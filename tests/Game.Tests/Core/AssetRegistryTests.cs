/*
 * Covers the lookups built on asset loading: templates with a fallback, scene objects signed by
 * name, prototypes released by group, bundles from the streaming folder, and maps from guid to
 * asset. The managers are singletons, so every test gets its own host, content folder and log
 * capture, disposed in reverse order. Content is written before the code that reads it runs, and
 * work that takes frames needs the host stepped before its result is checked.
 */
using Engine;
using Game.Core.Assets;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class AssetRegistryTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly TempContent _content = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void UnknownTemplateName_TriesTwiceThenGivesTheFallback()
    {
        // The fallback has to be registered before the lookup, which ends on it after two failed
        // loads of the requested name. Each try logs its own failure line, but the closing message
        // appears once.
        var fallback = Templates.Register(TemplateDB.FallbackTemplate, () => new SceneObject("Placeholder"));

        Assert.Same(fallback, TemplateDB.GetTemplate("Nope"));
        Assert.Equal(2, _log.Lines.Count(l => l.Message.StartsWith("AddressableManager LoadAsset Falied: Nope")));
        Assert.Single(_log.Lines, l => l.Message == "Could not find a prefab to load with the name :Nope");
        // This comes after the log counts because another lookup of the unknown name may add lines
        // to them.
        Assert.Equal("Placeholder", Globals.CreateFromTemplateAt("Nope", 1, 2, 3)!.Name);
    }

    /// <summary>
    /// Hiding does not unregister: Fog_Area ends inactive and Area stays active, yet both are found
    /// again under their names.
    /// </summary>
    [Theory]
    [InlineData("Fog_Area", false)]
    [InlineData("Area", true)]
    public void SigningAName_HidesFogPiecesOnly(string name, bool activeAfter)
    {
        var obj = new SceneObject("Piece");
        var sign = obj.AddComponent<SignSceneObject>();
        sign.mSignName_ = name;
        GameSignObjectsManager.GetInstance()!.SignSceneObject(name, obj, true);

        Assert.Equal(activeAfter, obj.ActiveSelf);
        Assert.Same(obj, GameSignObjectsManager.GetInstance()!.GetSignedObject(name));
    }

    /// <summary>
    /// The entry belongs to the name and not to the object that holds it. The second Door is turned
    /// away because it does not overwrite, but when it is destroyed the name is cleared, so the
    /// surviving first object can no longer be looked up and the count is 0.
    /// </summary>
    [Fact]
    public void SecondSignWithoutOverwrite_KeepsTheFirstButItsDestroyStillUnsigns()
    {
        var first = SignedObject("Door", true);
        var second = SignedObject("Door", false);
        var manager = GameSignObjectsManager.GetInstance()!;
        Assert.Same(first, manager.GetSignedObject("Door"));

        EngineObject.Destroy(second);
        _game.Host.Step(1);

        Assert.Null(manager.GetSignedObject("Door"));
        Assert.Equal(0, manager.SignSceneObjectCount);
    }

    /// <summary>
    /// Name and overwrite flag are set while the object is inactive, so they are in place by the
    /// time it is activated. No caller signs the object; the component does it by itself.
    /// </summary>
    private static SceneObject SignedObject(string name, bool overwrite)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var sign = obj.AddComponent<SignSceneObject>();
        (sign.mSignName_, sign.mOverwrite_) = (name, overwrite);
        obj.SetActive(true);
        return obj;
    }

    [Fact]
    public void Prototypes_LoadOnRequestAndReleaseByGroup()
    {
        // Three rows give the valid indices 0 to 2, so -1 and 3 below return null instead of
        // throwing, and index 1 is row b. The path of the row named gone has no file, which makes
        // it a failed load and not an unknown name.
        _content.Write("VonzaCoreData/GameProtoObjects.json", """
            {"mDatas_": [
              {"mName_": "a", "mPath_": "Data/A", "mGroup_": "g1"},
              {"mName_": "b", "mPath_": "Data/B", "mGroup_": "g2"},
              {"mName_": "gone", "mPath_": "Data/None", "mGroup_": "g1"}]}
            """);
        _content.Write("Data/A.json", "{\"Value\": 1}");
        _content.Write("Data/B.json", "{\"Value\": 2}");
        GameProtoObjectsManager.InitWhenEngineStart();
        var manager = GameProtoObjectsManager.GetInstance()!;

        Assert.Null(manager.GetProtoObject<SampleData>(-1));
        Assert.Null(manager.GetProtoObject<SampleData>(3));
        Assert.Equal(1, manager.GetProtoObject<SampleData>("a")!.Value);
        Assert.Equal(2, manager.GetProtoObject<SampleData>(1)!.Value);
        Assert.Null(manager.GetProtoObject<SampleData>("gone"));
        Assert.Single(_log.Lines, l => l.Message == "kez============ GetProtoObject Failed : [gone]");

        // Only a is loaded in g1, and it is dropped; b, in g2, stays loaded. The two checks also
        // show that a prototype can be asked for by name or by index.
        manager.ReleaseProtoObjectByGroup("g1", false);

        Assert.False(manager.IsProtoObjectLoaded("a"));
        Assert.True(manager.IsProtoObjectLoaded(1));
    }

    [Fact]
    public void Bundle_LoadsFromTheStreamingFolderAndAnsweringALoadedOneNeedsNoFrame()
    {
        // A bundle is a folder below StreamingAssets and its assets are the files inside, so fx
        // holds Spark.
        _content.Write("StreamingAssets/fx/Spark.json", "{\"Value\": 5}");
        var bundles = GameAssetBundleManger.GetInstance()!;
        var results = new List<bool>();

        bundles.StartRoutine(bundles.LoadAssetBundleFromStreamAsset("fx", (ok, _) => results.Add(ok)));
        // A name that climbs out of the streaming folder is answered with false, just like a
        // bundle that does not exist.
        bundles.StartRoutine(bundles.LoadAssetBundleFromStreamAsset("../fx", (ok, _) => results.Add(ok)));
        bundles.StartRoutine(bundles.LoadAssetBundleFromStreamAsset("nope", (ok, _) => results.Add(ok)));
        _game.Host.Step(2);
        // No step follows this request, so its true can only be in the list if a loaded bundle
        // answers inside StartRoutine. The order of the results is the order of the four requests.
        bundles.StartRoutine(bundles.LoadAssetBundleFromStreamAsset("fx", (ok, _) => results.Add(ok)));

        Assert.Equal([true, false, false, true], results);
        Assert.Equal(5, bundles.GetAssetBundle("fx")!.LoadAsset<SampleData>("Spark")!.Value);
    }

    /// <summary>
    /// Each row is marked as a resources asset, so it resolves by path. A row that should resolve
    /// through a bundle has to be added by hand, as one test does.
    /// </summary>
    private static AssetRefrenceMap Map(params (string Guid, string Path)[] rows) => new()
    {
        mDatas_ = [.. rows.Select(r => new AssetRefrenceData { mGUID_ = r.Guid, mResourcesPath_ = r.Path, mIsResourcesAsset_ = true })],
    };

    /// <summary>
    /// A repeated guid is not an error: rows Data/A and Data/B under g resolve to Data/B. Init is
    /// called directly here because the map is not handed to the manager.
    /// </summary>
    [Fact]
    public void MapWithTwoRowsOfOneGuid_LaterRowWinsInPlay()
    {
        var map = Map(("g", "Data/A"), ("g", "Data/B"));
        map.Init();

        Assert.Equal("Data/B", map.GetAssetRefrenceData("g")!.mResourcesPath_);
    }

    [Fact]
    public void References_ResolveResourcesRowsAndRefuseUnloadedBundles()
    {
        _content.Write("Data/A.json", "{\"Value\": 1}");
        var manager = AssetRefrenceManager.GetInstance()!;
        var map = Map(("g", "Data/A"));
        // Without the resources flag the row is looked up in bundle fx. That bundle was never
        // loaded, and the manager does not load it on demand: it logs and returns null.
        map.mDatas_.Add(new AssetRefrenceData { mGUID_ = "b", mBundleName_ = "fx", mKeyName_ = "Spark" });
        manager.SetAssetRefrenceMap(map);

        Assert.Equal(1, manager.GetConent<SampleData>("g")!.Value);
        Assert.Null(manager.GetConent<SampleData>("b"));
        Assert.Contains(_log.Lines, l => l.Message == "kez==== AssetBundle fx Dont Loaded When Load Asset Spark");
        Assert.True(AudioClipRef.InvaildRef().IsInvaild());
        Assert.Null(AudioClipRef.InvaildRef().GetContent());
    }

    [Fact]
    public void AwaitableResourcesLoad_FinishesWithItsContent()
    {
        _content.Write("Data/A.json", "{\"Value\": 1}");
        var manager = AssetRefrenceManager.GetInstance()!;
        manager.SetAssetRefrenceMap(Map(("g", "Data/A")));
        var op = manager.GetContentAsync<SampleData>("g");
        // Even a resources load is not finished on return; the content may be read once stepping
        // has turned KeepWaiting false.
        Assert.True(op.KeepWaiting);

        _game.Host.Step(2);

        Assert.False(op.KeepWaiting);
        Assert.Equal(1, op.Content_!.Value);
    }
}

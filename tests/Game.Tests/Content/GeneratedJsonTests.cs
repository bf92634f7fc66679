/*
 * Sets the generated System.Text.Json metadata against runtime reflection for the game's data
 * types. One table maps data asset paths to types; it is compared with the files on disk, supplies
 * the cases of the read test and gives most roots of the contract walk. The asset, travel and
 * store tests pass real documents through the generated side. The last test compares the contracts
 * member by member, so it also notices a member that no document at hand uses.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;
using Game.Core.Analytics;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Levels;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.State;
using Game.Travel;
using Game.UI;
using Game.UI.Actions;
using Game.UI.Tutor;

namespace Game.Tests.Content;

/// <summary>
/// The native build reads JSON with the generated metadata alone. Every shipped data asset and the save store are
/// read here the same way, so a type added without metadata fails here rather than in the player's program.
/// </summary>
public sealed class GeneratedJsonTests : ShippedContentTest
{
    // Folders read by readers of their own: atlases, skeletons and clips, asset packages, the simulated SDK's config.
    private static readonly string[] _otherReaders = ["Atlas", "Anim", "TravelPackage", "NativeSdk"];

    /// <summary>
    /// Keys are paths below the content root, with forward slashes and no extension. A new JSON
    /// file outside the folders excluded above needs a row here, and that row also enters it in the
    /// read test and the contract walk.
    /// </summary>
    private static readonly Dictionary<string, Type> _assets = new()
    {
        ["VonzaCoreData/GameActions"] = typeof(GameActions),
        ["VonzaCoreData/UI_TutorData"] = typeof(UI_TutorData),
        ["VonzaCoreData/UI_WindowRegisterData"] = typeof(UI_WindowRegisterData),
        ["VonzaCoreData/UI_SceneRegisterData"] = typeof(UI_SceneRegisterData),
        ["VonzaCoreData/GameVariablesData"] = typeof(GameVariablesAsset),
        ["VonzaCoreData/GameProtoObjects"] = typeof(GameProtoObjectDatas),
        ["VonzaCore/UI_LayerRegisterData"] = typeof(UI_LayerRegisterData),
        ["VONZAData/TrackEventConfigDatas"] = typeof(TrackEventConfigDatas),
        ["Data/GlobalGameConfig"] = typeof(GlobalGameConfig),
        ["Data/StorePageConfig"] = typeof(StorePageConfig),
        ["Data/GameStrategyDataConfig"] = typeof(GameStrategyDataConfig),
        ["Data/GameLevelCountConfig"] = typeof(GameLevelCountConfig),
        ["Data/Localization/Terms"] = typeof(LocalizationTable),
        ["Data/GameLevelDataLocatorData"] = typeof(GameLevelDataLocator),
        ["Data/LevelShowContentConfig"] = typeof(LevelShowContentConfig),
        ["Data/MatchItemsSpriteConfig"] = typeof(MatchItemsSpriteConfig),
        ["Data/LocalAbIDConfig"] = typeof(LocalAbIDConfig),
        ["Data/LevelFixedFaceConfig"] = typeof(LevelFixedFaceConfig),
        ["Data/OptionLinks"] = typeof(OptionLinks),
    };

    /// <summary>
    /// Static because xUnit asks for member data before it has an instance of the class. Each key
    /// becomes a test case of its own, so a failure names the asset.
    /// </summary>
    public static TheoryData<string> Assets() => [.. _assets.Keys];

    /// <summary>
    /// xUnit constructs the class once per case, so these registrations run many times in one
    /// process and have to bear repetition.
    /// </summary>
    public GeneratedJsonTests()
    {
        GameJson.AddToEngine();
        GameActionTypes.RegisterAll();
        UI_TutorStepTypes.RegisterAll();
    }

    [Fact]
    public void EveryDataAssetFile_HasItsTypeInTheTable()
    {
        var root = ArtContent.ContentRoot;
        // Reduces each file name to the form of the table's keys: Data\OptionLinks.json becomes
        // Data/OptionLinks. Slashes are unified first, because the folder test cuts at the first
        // '/'. That cut relies on every JSON file lying in a subfolder of the root.
        var files = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !_otherReaders.Contains(f[..f.IndexOf('/')]))
            .Select(f => f[..^".json".Length])
            .Order();
        // Sorted on both sides, since neither the dictionary nor the file system promises an
        // order. Equality works both ways: a file without a row fails, and so does a row whose
        // file is gone.
        Assert.Equal(_assets.Keys.Order(), files);
    }

    [Theory]
    [MemberData(nameof(Assets))]
    public void DataAsset_ReadsWithTheGeneratedMetadataAlone(string path)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ArtContent.ContentRoot, path + ".json"));
        // The same bytes are read twice, and the reflection result serves as the reference for the
        // generated one.
        var generated = JsonSerializer.Deserialize(bytes, _assets[path], DataAssetJson.GeneratedOnly);
        var withReflection = JsonSerializer.Deserialize(bytes, _assets[path], DataAssetJson.Options);

        Assert.NotNull(generated);
        // The two object graphs are compared as text, each written by the options that read it. A
        // value the generated metadata lost, or writes in another form, makes the texts differ.
        Assert.Equal(JsonSerializer.Serialize(withReflection, _assets[path], DataAssetJson.Options),
            JsonSerializer.Serialize(generated, _assets[path], DataAssetJson.GeneratedOnly));
        // A struct nobody listed would need code made at run time to read its null.
        Assert.Empty(DataAssetJson.UnlistedStructs);
    }

    /// <summary>
    /// Lists the travel package's text assets from its manifest, so a text added there is tested
    /// without an edit here. The location decides which type the text is read as; the first entry
    /// of "files" says where it lies.
    /// </summary>
    public static TheoryData<string, string> TravelTexts()
    {
        var folder = Path.Combine(ArtContent.ContentRoot, "TravelPackage");
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "TravelPackage_1.manifest.json")));
        var rows = new TheoryData<string, string>();
        foreach (var asset in manifest.RootElement.GetProperty("assets").EnumerateArray())
            if (asset.GetProperty("type").GetString() == "text")
                rows.Add(asset.GetProperty("location").GetString()!, asset.GetProperty("files")[0].GetString()!);
        return rows;
    }

    [Theory]
    [MemberData(nameof(TravelTexts))]
    public void TravelText_ReadsWithTheGeneratedMetadataAlone(string location, string file)
    {
        var text = File.ReadAllText(Path.Combine(ArtContent.ContentRoot, "TravelPackage", file));
        var generated = TravelJson.CreateSettings(GameJson.Default);
        // Only the location TravelInfoList holds the list type; every other text is read as
        // TravelData. TryRead reports a failure through its result, so the location goes along as
        // the assertion message.
        var read = location == "TravelInfoList"
            ? TravelJson.TryRead<TravelInfoList>(text, generated, out _)
            : TravelJson.TryRead<TravelData>(text, generated, out _);
        Assert.True(read, location);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // with lists holding numbers
    public void Store_WritesAndReadsTheSameDocument_WithTheGeneratedMetadataAlone(bool played)
    {
        using var fixture = new StoreFixture();
        var store = new StoreDataControl();
        store.Init();
        // An empty list writes no elements, so this case puts in a whole number and a fraction to
        // have the element types written and read as well.
        if (played)
        {
            store.GamePlayData.Level = 12;
            store.GamePlayData.RecentNormalModeRestartCounts.Add(2);
            store.GamePlayData.RecentNormalModeClickLockRate.Add(0.25f);
        }
        var generated = StoreJson.CreateOptions(GameJson.Default);
        var reflection = StoreJson.CreateOptions(new DefaultJsonTypeInfoResolver());

        // Two checks on one text: it equals what reflection writes, and reading it back and
        // writing it again gives the same text. The first catches a change in the document's
        // shape, the second a value that is written but not restored.
        var text = JsonSerializer.Serialize(store, generated);
        Assert.Equal(JsonSerializer.Serialize(store, reflection), text);
        var read = JsonSerializer.Deserialize<StoreDataControl>(text, generated);
        Assert.Equal(text, JsonSerializer.Serialize(read, generated));
    }

    /// <summary>
    /// The flag travels with the type and picks the contract to test: true means fields are
    /// included and GameJson is asked, false means properties alone and GameRecordJson.
    /// </summary>
    public static TheoryData<Type, bool> Roots()
    {
        var rows = new TheoryData<Type, bool>();
        // Several files share a type; a row twice would be one test case skipped as a duplicate.
        Type[] withFields = [typeof(GameActions), typeof(StoreDataControl), typeof(TravelData), typeof(TravelInfoList), typeof(StrategyCombineTagData)];
        foreach (var type in _assets.Values.Concat(withFields).Distinct()) rows.Add(type, true);
        rows.Add(typeof(Question), false);
        rows.Add(typeof(QuestionCreatorData), false);
        rows.Add(typeof(PlayerTitleSaveData), false);
        rows.Add(typeof(DailyTaskLocalDatas), false);
        rows.Add(typeof(LELevelConfig), false);
        return rows;
    }

    /// <summary>The generated contract of every game type reached from a root has the members reflection finds:
    /// the files keep their shape. Engine types are left to their own converters and tests.</summary>
    [Theory]
    [MemberData(nameof(Roots))]
    public void GeneratedMembers_AreTheMembersReflectionFinds(Type root, bool fields)
    {
        // IncludeFields is the same on both sides, so a difference in members can come only from
        // the resolvers.
        var generated = new JsonSerializerOptions { IncludeFields = fields, TypeInfoResolver = fields ? GameJson.Default : GameRecordJson.Default };
        var reflection = new JsonSerializerOptions { IncludeFields = fields, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        // Walks breadth first through the types reachable from the root. The seen set makes the
        // walk end when types refer to each other in a circle.
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>([root]);
        while (queue.TryDequeue(out var type))
        {
            // A nullable value type is checked as the type it wraps, so int? and int count as one.
            type = Nullable.GetUnderlyingType(type) ?? type;
            if (!seen.Add(type)) continue;
            // Types of other assemblies end the walk here, string for example. Generics and arrays
            // go on even so, because a List belongs to the runtime but its element may be a game
            // type.
            if (type.Assembly != typeof(GameJson).Assembly && !type.IsGenericType && !type.IsArray) continue;
            var g = generated.GetTypeInfo(type);
            var r = reflection.GetTypeInfo(type);
            Assert.Equal(r.Kind, g.Kind);
            // The reflection contract lists members marked to be ignored too; they are never read or written.
            var byReflection = r.Properties.Where(p => p.AttributeProvider?.GetCustomAttributes(typeof(JsonIgnoreAttribute), true)
                    .Cast<JsonIgnoreAttribute>().Any(a => a.Condition == JsonIgnoreCondition.Always) != true)
                .Select(p => type.Name + "." + p.Name + ": " + p.PropertyType.Name).ToHashSet();
            // An entry with neither getter nor setter takes no part in reading or writing, so it
            // is dropped here as the ignored members are dropped above. The property type is part
            // of the compared text, so a member whose type differs is reported on both sides.
            var byGenerator = g.Properties.Where(p => p.Get is not null || p.Set is not null).Select(p => type.Name + "." + p.Name + ": " + p.PropertyType.Name).ToHashSet();
            // Subtracting in both directions makes the failure list just the differing members and
            // the side that has them, instead of two full sets.
            Assert.Equal([], byReflection.Except(byGenerator).Select(m => "only by reflection: " + m).Order());
            Assert.Equal([], byGenerator.Except(byReflection).Select(m => "only generated: " + m).Order());
            // These are the ways from one contract to the next. For a dictionary ElementType is
            // the value's type, and the key is queued separately. Derived types need their own
            // step, as no member has to be declared with them.
            foreach (var p in g.Properties) queue.Enqueue(p.PropertyType);
            if (g.ElementType is { } element) queue.Enqueue(element);
            if (g.KeyType is { } key) queue.Enqueue(key);
            foreach (var derived in g.PolymorphismOptions?.DerivedTypes ?? []) queue.Enqueue(derived.DerivedType);
        }
    }
}

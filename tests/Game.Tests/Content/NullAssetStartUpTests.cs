using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Levels;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.BoardView;
using Game.UI;
using Game.UI.Actions;
using Game.UI.Tutor;

namespace Game.Tests.Content;

/// <summary>
/// Every designer data asset of the shipped content with its members set to null, through the program's start-up:
/// start-up finishes, each null of a member not declared nullable is one error naming the asset, and a game starts.
/// </summary>
public sealed class NullAssetStartUpTests
{
    /// <summary>Resource path, the members declared nullable (null is their meaning), whether a game can still start.</summary>
    public static readonly (string Path, string[] Nullable, bool Plays)[] Assets =
    [
        // With no game actions at all (an empty list as much as a null one) no game reaches the board.
        (GameActions.ResourcePath, [], false),
        (UI_TutorData.ResourcePath, ["MaskImage_", "templateShowObject_"], true),
        // Without the window, layer or scene register there is no home screen to start a game from.
        (UI_WindowRegisterData.ResourcePath, ["windowTemplate_"], false),
        (UI_SceneRegisterData.ResourcePath, [], false),
        (UI_LayerRegisterData.ResourcePath, [], false),
        (GameVariablesAsset.ResourcePath, [], true),
        (GameProtoObjectDatas.ResourcePath, [], true),
        (GameManager.AssetFolder + GlobalGameConfig.AssetName, ["PlayerTitleConfig"], true),
        (GameManager.AssetFolder + GameStrategyDataConfig.AssetName, [], true),
        (GameManager.AssetFolder + GameLevelCountConfig.AssetName, [], true),
        (GameManager.AssetFolder + GameLevelDataLocator.AssetName, [], true),
        (GameManager.AssetFolder + LevelShowContentConfig.AssetName, [], true),
        (GameManager.AssetFolder + LevelFixedFaceConfig.AssetName, [], true),
        (GameManager.AssetFolder + MatchItemsSpriteConfig.AssetName, [], true),
        (GameManager.AssetFolder + LocalAbIDConfig.AssetName, [], true),
        (GameManager.AssetFolder + LocalizationTable.AssetName, [], true),
        // A page without an address opens nothing.
        (Game.Menus.OptionLinks.AssetPath, ["mGroupPageUrl", "mTermsOfServiceUrl", "mPrivacyPolicyUrl"], true),
        // Read only when the update button is pressed; a null address is "no page known".
        (StorePageConfig.AssetPath, ["mStorePageUrl"], true),
        // An analytics row without its enumeration's name is only a designer's note the less.
        (Game.Core.Analytics.TrackEventConfigDatas.AssetPath, ["mEnumName_"], true),
    ];

    public static TheoryData<string, bool> Rows()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var (path, _, _) in Assets)
        {
            rows.Add(path, true);
            rows.Add(path, false);
        }
        return rows;
    }

    [Fact]
    public void TheTable_HoldsEveryDataAssetOfTheContent()
    {
        // Atlases and clips are read by their own loaders, the native side's answers by the simulated native SDK,
        // the travel package by its package layer; every other JSON file is a designer data asset.
        var content = Path.Combine(ShippedStrategyContent.Root, "content");
        var files = Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(content, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("Atlas/", StringComparison.Ordinal) && !f.StartsWith("Anim/", StringComparison.Ordinal)
                && !f.StartsWith("NativeSdk/", StringComparison.Ordinal) && !f.StartsWith("TravelPackage/", StringComparison.Ordinal))
            .Select(f => f[..^".json".Length]);
        Assert.Equal(files.Order(StringComparer.Ordinal), Assets.Select(a => a.Path).Order(StringComparer.Ordinal));
    }

    /// <param name="top">Every member of the asset itself null; otherwise the members below it, in an extra copy of
    /// each list's first item (the shipped items stay, so the game still has its windows and tiles).</param>
    [Theory]
    [MemberData(nameof(Rows))]
    public void NullMembers_StartUpFinishes_OneErrorEach_AndAGameStarts(string asset, bool top)
    {
        var (_, nullable, plays) = Assets.Single(a => a.Path == asset);
        var shipped = Path.Combine(ShippedStrategyContent.Root, "content");
        using var content = new CopiedContent(shipped);
        var file = Path.Combine(content.Root, asset + ".json");
        var root = JsonNode.Parse(File.ReadAllText(file), null, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var nulled = new List<string>();
        if (top) NullAll(root.AsObject(), nulled);
        else NullBelow(root.AsObject(), nulled, inItem: false);
        File.WriteAllText(file, root.ToJsonString());

        using var f = new PlayScreenFixture(content.Root);

        Assert.True(f.IsStartUpDone);
        // No tutorial runs at start-up: the tutor reads its data when the first one starts.
        if (asset == UI_TutorData.ResourcePath) UI_TutorData.GetData();
        if (plays)
        {
            // Pop rules whose conditions were nulled hold for every player: the age question comes up; the player closes it.
            if (!top && asset == "Data/" + LocalAbIDConfig.AssetName) DeclineTheQuestionnaire(f);
            f.SkipGuide();
            f.PressPlay();
            Assert.True(f.PlayPairs(1) == 1, "a pair taken");
        }

        var errors = f.Content.Errors.ToList();
        Assert.DoesNotContain(f.Content.Log.Sink.Of(LogType.Exception), _ => true);
        var prefix = "Data asset \"" + asset + "\"";
        var reader = errors.Where(e => e.Contains(prefix, StringComparison.Ordinal)).ToList();
        var expected = nulled.Where(k => !nullable.Contains(k)).ToList();
        foreach (var key in expected.Distinct())
            Assert.True(reader.Count(e => Names(e, key)) >= expected.Count(k => k == key), key + " in " + string.Join("\n", reader));
        Assert.Equal(expected.Count, reader.Count);
        Assert.DoesNotContain(errors, e => e.Contains("Data asset", StringComparison.Ordinal) && !e.Contains(prefix, StringComparison.Ordinal));
    }

    private static void DeclineTheQuestionnaire(PlayScreenFixture f)
    {
        f.Until(() => f.Ui.GetWindow<UI_TagQuestionnaire>()?.CloseButton is { } b && b.SceneObject.ActiveInHierarchy, "the questionnaire");
        f.Host.StepSeconds(0.4f);
        f.Click(f.Ui.GetWindow<UI_TagQuestionnaire>()!.CloseButton!);
        f.Until(() => !f.Ui.IsWindowExist(UI_TagQuestionnaire.NAME), "the questionnaire closed");
    }

    private static bool Names(string error, string key) =>
        error.Contains("\"" + key + "\"", StringComparison.Ordinal) || error.Contains("\"" + key + "[", StringComparison.Ordinal)
        || error.Contains("[" + key + "]", StringComparison.Ordinal);

    private static void NullAll(JsonObject obj, List<string> nulled)
    {
        foreach (var (key, value) in obj.ToList())
        {
            if (key == "$type" || !Nullable(value)) continue;
            obj[key] = null;
            nulled.Add(key);
        }
    }

    // Strings of a record outside any list go null; lists of strings get a null item; a list of records gets a
    // copy of its first item with every member null, and the shipped items are walked for lists further down.
    private static void NullBelow(JsonObject obj, List<string> nulled, bool inItem)
    {
        foreach (var (key, value) in obj.ToList())
        {
            if (key == "$type" || value is null) continue;
            switch (value)
            {
                case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                    if (inItem) break;
                    obj[key] = null;
                    nulled.Add(key);
                    break;
                case JsonArray { Count: 0 }:
                    obj[key] = null;
                    nulled.Add(key);
                    break;
                case JsonArray list when list[0] is JsonObject first:
                    var copy = first.DeepClone().AsObject();
                    NullAll(copy, nulled);
                    list.Add(copy);
                    foreach (var item in list.Take(list.Count - 1)) NullBelow(item!.AsObject(), nulled, inItem: true);
                    break;
                case JsonArray list when list[0] is JsonArray || list[0]?.GetValueKind() == JsonValueKind.String:
                    list.Add(null);
                    nulled.Add(key);
                    break;
                case JsonObject inner:
                    NullBelow(inner, nulled, inItem);
                    break;
            }
        }
    }

    private static bool Nullable(JsonNode? value) =>
        value is JsonObject or JsonArray || value?.GetValueKind() == JsonValueKind.String;

    /// <summary>A copy of the content folder for one test, so one file can be changed.</summary>
    private sealed class CopiedContent : IDisposable
    {
        public string Root { get; } = Path.Combine(Path.GetTempPath(), "content-" + Guid.NewGuid().ToString("N"));

        public CopiedContent(string from)
        {
            foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Root, Path.GetRelativePath(from, source));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(source, target);
            }
        }

        public void Dispose()
        {
            if (Directory.Exists(Root)) Directory.Delete(Root, true);
        }
    }
}

/*
 * Feeds WindowFixture broken or unusual JSON for the layer, window and scene tables and checks
 * what UI_Manager registers, logs and creates from it. A null argument leaves the fixture's usual
 * content for that table, so one table can be spoiled at a time. Other tests cover the camera
 * registry and the editing operations on the register data. Log texts are matched as substrings,
 * so a reworded message in the game code fails these tests.
 */
using Engine;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Tests.UI;

public sealed class RegistrationTests
{
    [Theory]
    [InlineData("layers", "UI层级数据加载失败")]
    [InlineData("windows", "UI窗体数据加载失败")]
    [InlineData("scenes", "UI场景关联数据加载失败")]
    public void MissingOrMalformedAsset_LogsTheErrorAndLeavesThatTableEmpty(string which, string error)
    {
        // Three kinds of bad content: no text, a number where the list belongs, and JSON that
        // breaks off inside the list.
        foreach (var content in new[] { "", "{ \"dataList_\": 5 }", "{ \"dataList_\": [ " })
        {
            // Declared inside the loop, so the fixture is disposed before the next one is built.
            using var f = new WindowFixture(
                layers: which == "layers" ? content : null,
                windows: which == "windows" ? content : null,
                scenes: which == "scenes" ? content : null);
            Assert.Contains(f.Errors, e => e.Contains(error));
            // A failed table does not hold back initialization: the flag is true in all three
            // cases.
            Assert.True(UI_Manager.IsGlobleDataInitialized());
            // Every other table still works; the scene row needs all three.
            Assert.Equal(which == "layers" ? 0 : 5, f.Ui.GetRegisterLayerNames().Count);
            Assert.Equal(which == "windows" ? 0 : 4, f.Ui.GetRegisterPrototypeWindowDic().Count);
            Assert.Equal(which == "layers" || which == "windows" || which == "scenes" ? 0 : 1, f.Ui.GetWindowCountInLayer("UI_Common"));
        }
    }

    /// <summary>
    /// The line argument is the message without its ending, because success and failure share the
    /// beginning. The last argument is the exact number of errors besides the failure line: a layer
    /// record with a null name gives 2, a window record with an empty name gives 1.
    /// </summary>
    [Theory]
    [InlineData("layers", "{}", "UI层级数据加载", 0)]
    [InlineData("windows", "{ \"dataList_\": [] }", "UI窗体数据加载", 0)]
    [InlineData("scenes", "{ \"dataList_\": null }", "UI场景关联数据加载", 1)] // the reader's own error for the null list
    [InlineData("layers", "{ \"dataList_\": [ { \"registName_\": null, \"sortingLayer_\": \"UI\" } ] }", "UI层级数据加载", 2)] // the null name, the skipped record
    [InlineData("windows", "{ \"dataList_\": [ { \"registName_\": \"\", \"windowTemplate_\": \"Prefab/UI/TestWindow\" } ] }", "UI窗体数据加载", 1)]
    [InlineData("scenes", "{ \"dataList_\": [ { \"scenePath_\": null } ] }", "UI场景关联数据加载", 2)]
    public void RegisterThatRegistersNothing_LogsTheFailure_NotLoaded(string which, string content, string line, int otherErrors)
    {
        using var f = new WindowFixture(
            layers: which == "layers" ? content : null,
            windows: which == "windows" ? content : null,
            scenes: which == "scenes" ? content : null);

        Assert.Contains(f.Errors, e => e.Contains(line + "失败"));
        // The ending for a finished load must not appear as an ordinary log line, even though the
        // JSON itself was readable.
        Assert.DoesNotContain(f.Log.Sink.Of(LogType.Log), e => e.Contains(line + "完毕"));
        Assert.Equal(otherErrors, f.Errors.Count(e => !e.Contains(line + "失败")));
        Assert.True(UI_Manager.IsGlobleDataInitialized());
    }

    [Fact]
    public void LaterWindowRecordReplacesTheEarlier_AReferenceMarkStays()
    {
        // Both names occur twice. For TestWindow the second path wins over PlainWindow; for ByRef
        // the second row gives a path, yet the reference mark set by the first row remains and
        // decides how the window is loaded.
        using var f = new WindowFixture(windows: """
            { "dataList_": [
              { "registName_": "TestWindow", "windowTemplate_": "Prefab/UI/PlainWindow" },
              { "registName_": "TestWindow", "windowTemplate_": "Prefab/UI/TestWindow" },
              { "registName_": "ByRef", "mUseWindowRefTemplate_": true, "windowTemplateRef_": { "AssetGUID": "none" } },
              { "registName_": "ByRef", "windowTemplate_": "Prefab/UI/TestWindow" } ] }
            """);
        Assert.Equal("Prefab/UI/TestWindow", f.Ui.GetRegisterPrototypeWindowDic()["TestWindow"]!.Path);
        Assert.True(f.Ui.GetRegisterTemplateObjRefDic().ContainsKey("ByRef"));
        // Registered by reference, it loads through the catalogue, which has nothing: the creation error.
        Assert.Null(f.Ui.CreateAndAddWindowByName<TestWindow>("ByRef", "UI_Common", UIAddType.eSuperposition, null));
        Assert.Contains(f.Errors, e => e.Contains("Window Create Faild : Name = ByRef LayerName = UI_Common"));
    }

    [Fact]
    public void CopyWithoutTheAskedComponent_IsLoggedAndAnswersNone()
    {
        using var f = new WindowFixture();
        Assert.Null(f.Ui.CreateAndAddWindowByName<Engine.UI.Slider>("TestWindow", "UI_Common", UIAddType.eSuperposition, null));
        Assert.Contains(f.Errors, e => e.Contains("TestWindow") && e.Contains("Slider"));
        // One window comes from the scene row and one is the copy just made: the caller gets null,
        // but the copy stays in the layer.
        Assert.Equal(2, f.Ui.GetWindowCountInLayer("UI_Common"));
    }

    [Fact]
    public void TwoDefaultCameras_TheLaterWins_OneInfoLine_SameNamesKeepTheFirst()
    {
        using var f = new WindowFixture();
        // Shares its name with the camera the fixture already has, so the refresh meets both a
        // second default marker and a duplicate name.
        var second = WindowFixture.Camera("UICamera");
        var other = WindowFixture.Camera("Other", defaultMarker: false);
        f.Ui.RefreshRegisterCamera(SceneManager.ActiveScene);

        Assert.Same(second.GetComponent<Camera>(), f.Ui.GetUIDefaultCamera());
        Assert.Single(f.Log.Lines, l => l.Type == LogType.Log && l.Message.Contains("More than one default camera register in scene!"));
        Assert.Single(f.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("当前场景中存在同名Camera UICamera"));
        // The two rules differ: the later camera becomes the default, while the lookup by name
        // still gives the earlier one.
        Assert.NotSame(second.GetComponent<Camera>(), f.Ui.GetRegisterCamera("UICamera"));
        Assert.True(f.Ui.IsCameraRegister("Other"));
        Assert.True(f.Ui.IsCameraRegister(other.GetComponent<Camera>()!));
        Assert.Null(f.Ui.GetRegisterCamera(null));
    }

    [Fact]
    public void DefaultCameraGone_TheMainCameraServes_EmptyRegistryHasNoFirst()
    {
        using var f = new WindowFixture();
        // Fetched before another default is set, so it is the camera the fallback has to return to
        // once the marked one is destroyed.
        var main = f.Ui.GetUIDefaultCamera()!;
        var marked = WindowFixture.Camera("Marked");
        f.Ui.SetUIDefaultCamera(marked.GetComponent<Camera>());
        EngineObject.DestroyImmediate(marked);
        Assert.Same(main, f.Ui.GetUIDefaultCamera());

        EngineObject.DestroyImmediate(main.SceneObject);
        // The refresh finds no camera left in the scene, so asking for the first registered one
        // answers null.
        f.Ui.RefreshRegisterCamera(SceneManager.ActiveScene);
        Assert.Null(f.Ui.GetDefaultRegisterCamera());
    }

    [Fact]
    public void EditorOperations_KeepRegisterNamesUnique_AndReorderSceneRows()
    {
        var layers = new UI_LayerRegisterData();
        layers.AddNewAtomData("A", "first");
        // The name is the key: a second "A" is dropped even though its description differs.
        layers.AddNewAtomData("A", "again");
        Assert.Single(layers.dataList_);

        var row = new UI_SceneRegisterAtomData();
        row.sceneLayerDic_["L"] = ["a", "b", "c"];
        // Starting from a, b, c: "a" is already first, so moving it forward changes nothing;
        // moving it backward gives b, a, c; "c" is already last, so the final move changes nothing
        // either.
        row.moveForwardWindowDataByName("L", "a");
        row.moveBackwardWindowDataByName("L", "a");
        row.moveBackwardWindowDataByName("L", "c");
        Assert.Equal(["b", "a", "c"], row.sceneLayerDic_["L"]);
        foreach (var n in new[] { "a", "b", "c" }) row.deleteWindowDataByName("L", n);
        // Deleting the last window name of a layer also removes the layer's key, so no empty list
        // is left behind.
        Assert.Empty(row.sceneLayerDic_);

        // No fixture runs in this test, so the log has to be captured here for the duplicate
        // scene's error to be seen.
        using var log = new Core.LogCapture();
        var scenes = new UI_SceneRegisterData();
        scenes.AddNewSceneRegisterAtomData("S");
        scenes.AddNewSceneRegisterAtomData("S");
        Assert.Single(scenes.dataList_);
        Assert.Contains(log.Sink.Of(LogType.Error), e => e.Contains("已注册场景"));
        Assert.Equal("VonzaCoreData/UI_WindowRegisterData", UI_WindowRegisterData.ResourcePath);
        Assert.Equal("VonzaCore/UI_LayerRegisterData", UI_LayerRegisterData.ResourcePath);
        Assert.Equal("x  [y]", new UI_WindowRegisterAtomData { registName_ = "x", description_ = "y" }.GetShowInEditorName());
    }
}

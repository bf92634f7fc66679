/*
 * Checks that ControlPanel.ClosePanel closes the window its object is nested in, here two levels
 * deep, and leaves the other open window alone.
 */
using Engine;
using Game.Menus;
using Game.Tests.UI;

namespace Game.Tests.Menus;

public sealed class ControlPanelTests : IDisposable
{
    private readonly WindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void ClosePanel_ClosesTheWindowItSitsIn_AndNoOther()
    {
        _f.Open();
        var popUp = _f.Open("TestPopUp", "UI_PopUp");
        var button = SceneObject.CreateUI("Btn_Close", SceneObject.CreateUI("Panel", popUp.Transform).Transform);
        var panel = button.AddComponent<ControlPanel>();

        panel.ClosePanel();
        // The closing is checked after a step, with TestWindow still open beneath.
        _f.Step();

        Assert.False(_f.Ui.IsWindowExist("TestPopUp"));
        Assert.True(_f.Ui.IsWindowExist("TestWindow"));
        Assert.Empty(_f.Errors);
    }
}

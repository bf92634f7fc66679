using Engine.UI;
using Game.Menus;
using Game.UI;

namespace Game.Tests.Menus.Meta;

/// <summary>The home screen's theme, avatar and album buttons open the shipped windows, and the home screen is free again after.</summary>
public sealed class HomeMetaButtonTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, string> Buttons => new()
    {
        { "Btn_Theme", UI_Theme.NAME },
        { "Btn_Avatar", UI_Info.NAME },
        { "Btn_EventCollect", UI_Collect.NAME },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void HomeButton_OpensItsWindow_AndClosingItLeavesTheHomeScreenUnlocked(string button, string window)
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);

        ButtonOf(home, button).OnClick.Invoke();
        _f.Seconds(1f);

        var opened = _f.Ui.GetWindow<UI_WindowBase>(window);
        Assert.NotNull(opened);
        if (opened is UI_Collect album) Assert.Equal(UI_Collect.CollectType.eTravel, album._type);
        Close(opened!);
        _f.Seconds(1f);
        Assert.False(_f.IsOpen(window));
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
    }

    private static Button ButtonOf(UI_MainMenu home, string name) => name switch
    {
        "Btn_Theme" => home.Btn_Theme!,
        "Btn_Avatar" => home.Btn_Avatar!,
        _ => home.Btn_EventCollect!,
    };

    // Each by its own way out: the theme's close button, the profile's save, the album's back.
    private static void Close(UI_WindowBase window)
    {
        switch (window)
        {
            case UI_Theme theme: theme.Close!.OnClick.Invoke(); break;
            case UI_Info info: info.Btn_Save!.OnClick.Invoke(); break;
            case UI_Collect album: album.Btn_Back!.OnClick.Invoke(); break;
        }
    }
}

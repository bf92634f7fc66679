/*
 * Tests how the play screen's backdrop picks its picture and reports its colour. The constructor
 * builds a theme manager and a backdrop that share a fake sprite source, and records the colours
 * sent over the message bus. Tests change the theme or the level's material, by message or direct
 * call, then compare the sprite name, the current id and the list of colours. A material picture
 * takes precedence over the theme until a message with material 0 releases it.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.BoardView;
using Game.Core.Messaging;
using Game.State;
using Game.Levels;
using Game.Strategies;

namespace Game.Tests.BoardView;

public sealed class PlayBackgroundTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ThemeManager _themes;
    private readonly UI_GamePlayBackGround _background;
    private readonly List<int> _colours = new();
    private readonly HashSet<string> _missing = new();

    public PlayBackgroundTests()
    {
        // The message bus is static, so handlers left by another test would also react; it is
        // emptied here and again in Dispose.
        MessageHandler.Clear();
        var config = new GlobalGameConfig();
        // The colour 7 differs from the theme ids used in these tests, so the recorded list shows
        // whether a colour came from the material or from a theme.
        config.BlockMaterialConfig.Materials.Add(new BlockMaterialData { ID = 3, AtlasName = "Mat3", BackGroudSprite = "bg3", ThemeColor = 7 });
        _themes = ThemeManager.Create(new StoreDataControl(), new StrategyManager(), config);
        _themes.SpriteSource = (atlas, sprite) => Sprite(atlas, sprite);
        var screen = UiBlocks.Canvas("Play");
        UiBlocks.Stretch("Content", screen.Transform);
        _background = UI_GamePlayBackGround.BuildTemplate(screen.Transform);
        _background.Themes = _themes;
        _background.SpriteSource = (atlas, sprite) => Sprite(atlas, sprite);
        MessageHandler.Add<int>(MessageType.OnTextColorChange, _colours.Add);
    }

    public void Dispose()
    {
        MessageHandler.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// Puts atlas and sprite into the name, so a test can read off both from the picture shown.
    /// Names in the missing set give null, as if the sprite could not be loaded.
    /// </summary>
    private Sprite? Sprite(string atlas, string sprite) =>
        _missing.Contains(sprite) ? null : new Sprite(null!, default, atlas + "#" + sprite);

    private string? Shown => _background.backgroundImage!.Sprite?.Name;

    [Theory]
    [InlineData(0, "Atlas/BackGround/Background1#GameBg_01")] // id 0 takes the pictures numbered 1
    [InlineData(3, "Atlas/BackGround/Background4#GameBg_04")]
    public void ThemeChange_ShowsThatBackground_AndSendsItsColour(int id, string expected)
    {
        // Picture numbers run one ahead of the ids: id 3 shows GameBg_04 from Background4, while
        // the current id and the colour sent stay 3.
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, id);

        Assert.Equal(expected, Shown);
        Assert.Equal(id, _background.curBackgroudId);
        Assert.Equal([id], _colours);
    }

    [Fact]
    public void PickingTheBackgroundAlreadyShown_SendsNoColour()
    {
        _background.UpdateBackground(2);
        _background.UpdateBackground(2);

        Assert.Equal([2], _colours);
    }

    [Fact]
    public void MissingSprite_KeepsTheOldPicture_ButStillSendsTheColour()
    {
        _background.UpdateBackground(1);
        // Theme 2 uses picture 3, so the next update finds no sprite. Picture and id stay at theme
        // 1, but colour 2 is sent all the same.
        _missing.Add("GameBg_03");
        _background.UpdateBackground(2);

        Assert.Equal("Atlas/BackGround/Background2#GameBg_02", Shown);
        Assert.Equal(1, _background.curBackgroudId);
        Assert.Equal([1, 2], _colours);
    }

    [Fact]
    public void MaterialLevel_HoldsItsPicture_ThenTheNextPlainLevelShowsTheThemePickedMeanwhile()
    {
        _background.UpdateBackground(0);
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, 3);
        Assert.Equal("Mat3#bg3", Shown);
        Assert.False(_background.CanChangeBackground);
        // No theme is current while the material's picture is held, hence -1.
        Assert.Equal(-1, _background.curBackgroudId);

        // The pick is stored in the theme manager but not shown, because the material still holds
        // the backdrop.
        _themes.SetCurrentBackgroundId(2);
        Assert.Equal("Mat3#bg3", Shown);

        // Material 0 stands for a plain level: it ends the hold and shows theme 2, picked in the
        // meantime, as picture 3.
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, 0);
        Assert.Equal("Atlas/BackGround/Background3#GameBg_03", Shown);
        Assert.True(_background.CanChangeBackground);
        // Theme 0, then the material's own colour, then theme 2, whose colour is sent once
        // although it was picked during the hold.
        Assert.Equal([0, 7, 2], _colours);
    }

    [Fact]
    public void PlainLevelAfterAPlainLevel_ResendsNothingForTheSameTheme()
    {
        // The first plain level shows the default theme and sends its colour; the second finds
        // that theme already shown and stays silent.
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, 0);
        MessageHandler.Dispatch(MessageType.OnBackgroundMaterialChange, 0);

        Assert.Equal([ThemeManager.DefaultBackgroudTheme], _colours);
    }

    [Fact]
    public void HiddenBackdrop_IgnoresTheBus()
    {
        // An inactive backdrop does not react to messages, and activating it makes it listen
        // again.
        _background.SceneObject.SetActive(false);
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, 1);
        Assert.Null(Shown);

        _background.SceneObject.SetActive(true);
        MessageHandler.Dispatch(MessageType.OnBackgroundThemeChange, 1);
        Assert.Equal("Atlas/BackGround/Background2#GameBg_02", Shown);
    }

    [Fact]
    public void Template_FillsThePlayScreenBehindEverything_AndTakesNoTouches()
    {
        var rect = _background.SceneObject.RectTransform!;
        // Content was added to the screen first, so index 0 shows that the template moves itself
        // to the front of the child order, where it is drawn behind its siblings.
        Assert.Equal(0, rect.GetSiblingIndex());
        Assert.Equal(System.Numerics.Vector2.Zero, rect.AnchorMin);
        Assert.Equal(System.Numerics.Vector2.One, rect.AnchorMax);
        Assert.False(_background.backgroundImage!.RaycastTarget);
    }
}

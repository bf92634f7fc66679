/*
 * Checks which atlas and sprite name the theme manager asks for, and which messages a theme change
 * sends. The constructor fills static table sources, builds a small configuration and replaces the
 * sprite loader with a recorder that returns null, so tests assert on requests instead of
 * pictures. Message handlers write to a second list in the same way. Because the tables and the
 * message handler are static, Dispose puts them back after each test.
 */
using Engine.Rendering;
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.Board;
using Game.Tests.Core;

namespace Game.Tests.State;

public class ThemesTests : IDisposable
{
    private readonly StoreDataControl _store = new();
    private readonly List<(string Atlas, string Sprite)> _requests = new();
    private readonly List<(MessageType, int)> _messages = new();
    private readonly ThemeManager _themes;

    public ThemesTests()
    {
        CoreSeams.Install();
        // Handlers left by an earlier test would still be called, so the table is emptied before
        // the two recorders are added.
        MessageHandler.Clear();
        MessageHandler.Add<int>(MessageType.OnBlockThemeChange, id => _messages.Add((MessageType.OnBlockThemeChange, id)));
        MessageHandler.Add<int>(MessageType.OnBackgroundThemeChange, id => _messages.Add((MessageType.OnBackgroundThemeChange, id)));
        ThemeManager.TableSource = static () => new Dictionary<int, BlockThemeConfig>
        {
            [0] = new() { ID = 0, Name = "easy", Atlas = "Atlas/BlockTheme/BlockTheme0" },
            [1] = new() { ID = 1, Name = "classic", Atlas = "Atlas/BlockTheme/BlockTheme1" },
            [2] = new() { ID = 2, Name = "bamboo", Atlas = "Atlas/BlockTheme/BlockTheme2" },
        };
        var faces = FaceTables.Classic();
        // A row with IsNewCard 7 is added to the classic faces, so that image 7001 resolves to a
        // face outside the theme atlases.
        faces[100] = new BlockSpriteConfig { ID = 100, CardFace = "cardface_radio", ResourceId = 7001, CardId = 70, IsNewCard = 7 };
        BlockSpriteConfig.TableSource = () => faces;
        // Must follow the change of source, so that the faces in use come from the table built
        // here.
        BlockSpriteConfig.Reload();
        var config = new GlobalGameConfig();
        // Ids differ between the tables (material 3, theme colour 2, back 5, pattern 6), so a
        // lookup in the wrong table finds no row.
        config.BlockMaterialConfig.Materials.Add(new BlockMaterialData { ID = 3, AtlasName = "Atlas/Mat3", BlockFrontSprite = "f", BlockBackSprite = "b", BackGroudSprite = "bg", ThemeColor = 2 });
        config.BlockMaterialConfig.ThemeColors.Add(new ThemeColorData { ID = 2, text_color = "#FF000080", eff_name = "red" });
        config.BlockBackConfig.Backs.Add(new BlockBackData { ID = 5, AtlasName = "Atlas/Back5", FrontSprite = "bf", BackSprite = "bb" });
        config.BlockBackConfig.Patterns.Add(new BlockBackPatternData { ID = 6, AtlasName = "Atlas/Pat6", FrontSprite = "p" });
        _themes = ThemeManager.Create(_store, new StrategyManager(), config);
        // Returning null is enough here: the request is recorded before the answer, and the
        // methods under test must cope with a missing sprite.
        _themes.SpriteSource = (atlas, sprite) =>
        {
            _requests.Add((atlas, sprite));
            return null;
        };
        _themes.Init();
    }

    public void Dispose()
    {
        MessageHandler.Clear();
        ThemeManager.TableSource = static () => Game.Core.Config.ConfigContainer.GetData<BlockThemeConfig>();
        BlockSpriteConfig.TableSource = FaceTables.Classic;
        BlockSpriteConfig.Reload();
    }

    /// <summary>
    /// The most recent request. It throws when nothing has been requested yet, so read it only
    /// after a call that asks for a sprite.
    /// </summary>
    private (string, string) Last => _requests[^1];

    [Fact]
    public void NewPlayer_GetsTheDefaultTheme_AndChoosingItExplicitlyIsNotTheDefaultAnyMore()
    {
        Assert.Equal(0, _themes.GetSelectTilesId());
        Assert.Equal(0, _themes.GetSelectBackgroundId());
        // Id 0 gives true here and false below, after it has been chosen: the stored choice
        // decides, not the id alone.
        Assert.True(_themes.IsUseDefaultBlockTheme(0));

        _themes.SetCurrentBlockId(0);

        Assert.Equal(0, _themes.GetSelectTilesId());
        Assert.False(_themes.IsUseDefaultBlockTheme(0));
        Assert.Equal(0, _store.ThemeData.BlockId);
    }

    [Fact]
    public void ChangingAChoice_SendsItsMessageOnce_TheSameValueSendsNothing()
    {
        _themes.SetCurrentBlockId(2);
        _themes.SetCurrentBlockId(2);
        _themes.SetCurrentBackgroundId(3);
        _themes.SetCurrentBackgroundId(3);

        // Four calls leave two messages. The second call with 2, and the second with 3, find the
        // value already stored and stay silent.
        Assert.Equal([(MessageType.OnBlockThemeChange, 2), (MessageType.OnBackgroundThemeChange, 3)], _messages);
        Assert.Equal(2, _themes.GetSelectTilesId());
        Assert.Equal(3, _themes.GetSelectBackgroundId());
    }

    [Theory]
    [InlineData(0, "Atlas/BlockTheme/BlockTheme0")]
    [InlineData(2, "Atlas/BlockTheme/BlockTheme2")]
    public void Faces_ClassicFollowsTheTheme_GroupSevenIsAlwaysElectronics(int tilesId, string themeAtlas)
    {
        _themes.GetCardFaceSprite(tilesId, 1003);
        Assert.Equal((themeAtlas, "face_3"), Last);
        // Run with two different themes, and the expected atlas is the same in both: the row's
        // group overrides the tilesId argument.
        _themes.GetCardFaceSprite(tilesId, 7001);
        Assert.Equal(("Atlas/BlockTheme/BlockThemeElectronics", "cardface_radio"), Last);
    }

    [Fact]
    public void UnknownThemeId_FallsBackToThemeOneWithAnError()
    {
        using var log = new LogCapture();
        _themes.GetCardBackSprite(42);
        // Theme 42 has no row, so the request goes to the atlas of row 1, not to that of the
        // default theme 0.
        Assert.Equal(("Atlas/BlockTheme/BlockTheme1", "block_back"), Last);
        Assert.Contains(log.Lines, l => l.Message.Contains("tilesId:42 not found in tiles data dict"));
    }

    /// <summary>
    /// Index 0 is included to show that the second colour is the fallback: only 1 selects c1, while
    /// 2 and 0 both give c2.
    /// </summary>
    [Theory]
    [InlineData(1, "block_back_c1", "block_front_c1")]
    [InlineData(2, "block_back_c2", "block_front_c2")]
    [InlineData(0, "block_back_c2", "block_front_c2")]
    public void TwoColourBacks_OneIsTheFirstColour_AnyOtherTheSecond(int index, string back, string front)
    {
        _themes.GetTwoColorBlurBgSprite(index);
        Assert.Equal((BlockThemeDefine.SharedAtlas, back), Last);
        _themes.GetTwoColorBlurFaceBgSprite(index);
        Assert.Equal((BlockThemeDefine.SharedAtlas, front), Last);
    }

    [Fact]
    public void ThemeParts_ComeFromTheThemeAtlas_IceAndPictureFromTheSharedOne()
    {
        _themes.SetCurrentBlockId(2);
        // One call makes two requests, the face face_0 and then the front block_front, both from
        // the atlas of the selected theme 2.
        _themes.GetCardSprite(_themes.GetSelectTilesId(), 1000);
        _themes.GetCardShadowSprite(2);
        _themes.GetCardHintSprite(2);
        _themes.GetIceCardBgSprite();
        // Both picture calls also make two requests: the picture from the extra atlas, then its
        // tile from the shared one. For the festival picture the name "xmas" is used and the 9
        // appears in neither request.
        _themes.GetNewCardResourceSprite(12);
        _themes.GetFestivalResourceSprite(9, "xmas");

        // The whole list is compared in order, so Init and SetCurrentBlockId must not request any
        // sprite either.
        Assert.Equal([
            ("Atlas/BlockTheme/BlockTheme2", "face_0"), ("Atlas/BlockTheme/BlockTheme2", "block_front"),
            ("Atlas/BlockTheme/BlockTheme2", "block_shadow"), ("Atlas/BlockTheme/BlockTheme2", "block_hint"),
            (BlockThemeDefine.SharedAtlas, "block_back_ice"),
            (BlockThemeDefine.ExtraAtlas, "cardface_extra_12"), (BlockThemeDefine.SharedAtlas, "cardface_pic_tile"),
            (BlockThemeDefine.ExtraAtlas, "xmas"), (BlockThemeDefine.SharedAtlas, "cardface_pic_tile")], _requests);
    }

    [Fact]
    public void MaterialsColoursAndBacks_AnswerTheirRowOrTheDefault()
    {
        _themes.GetMaterialSpriteBack(3);
        Assert.Equal(("Atlas/Mat3", "b"), Last);
        var before = _requests.Count;
        // An unknown material or back answers null without reaching the sprite source, which the
        // unchanged request count proves. A null alone would not, since the recorder returns null
        // for every request.
        Assert.Null(_themes.GetMaterialSpriteFront(9));
        Assert.Null(_themes.GetBlockBackStrategySpriteBack(1));
        Assert.Equal(before, _requests.Count);

        Assert.Equal(2, _themes.GetThemeColorID(3));
        Assert.Equal(0, _themes.GetThemeColorID(9));
        // The row's "#FF000080" is read as red, green, blue, alpha: FF gives 1, 00 gives 0, and 80
        // is 128, so alpha is 128/255. An unknown id gives opaque white.
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 128 / 255f), _themes.GetThemeTextColor(2));
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 1f), _themes.GetThemeTextColor(7));
        Assert.Equal("red", _themes.GetComboEffName(2));
        Assert.Equal("green", _themes.GetComboEffName(7));

        _themes.GetBlockBackStrategySpriteFront(5);
        Assert.Equal(("Atlas/Back5", "bf"), Last);
        // The pattern row has only a FrontSprite, and the back lookup asks for that one.
        _themes.GetBlockBackPatternStrategySpriteBack(6);
        Assert.Equal(("Atlas/Pat6", "p"), Last);
    }

    [Fact]
    public void StrategyFront_ComesFromTheCardBackStrategyWhenThereIsOne()
    {
        var strategies = new StrategyManager { BlockBackStrategy = new FixedFront() };
        // A second manager with its own strategies and no configuration: this path must work
        // without the material and back tables.
        var themes = ThemeManager.Create(_store, strategies, null);
        themes.SpriteSource = (a, s) => { _requests.Add((a, s)); return null; };
        themes.Init();

        var (_, front) = themes.GetStrategyCardSprite(new LevelPlayData(), 1, 1001);

        Assert.Same(FixedFront.Sprite, front);
        // Only the face was requested. The front came straight from the strategy, so the theme's
        // block_front is never asked for.
        Assert.Equal([("Atlas/BlockTheme/BlockTheme1", "face_1")], _requests);
    }

    private sealed class FixedFront : BlockBackStrategy
    {
        /// <summary>
        /// One shared instance, so the test can check by reference that the strategy's sprite is
        /// passed through unchanged.
        /// </summary>
        public static readonly Sprite Sprite = new(null!, default, "front");
        public override Sprite? GetCardFrontSprite(LevelPlayData playData, int selectTileId) => Sprite;
    }
}

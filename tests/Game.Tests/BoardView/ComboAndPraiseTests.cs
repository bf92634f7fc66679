/*
 * Covers what a combo sets off on the play screen: the level banner and number, the full-screen
 * effect, and the praise word with its sound. The constructor puts sound lists with known names
 * into the shared game config and swaps in a sound manager that only records, then builds the
 * combo display and the screen effect under one canvas. Tests choose the combo switch first,
 * because ShowCombo and ShowFiveComboText behave according to it, and then read active flags and
 * recorded sound names.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Board.Control;
using Game.BoardView;
using Game.Core.Assets;
using Game.RemoteConfig;
using Game.State;
using Xunit;
using Game.Tests.RemoteConfig;

namespace Game.Tests.BoardView;

public sealed class ComboAndPraiseTests : IDisposable
{
    /// <summary>
    /// Keeps the asset names in call order and plays nothing, as the base method is not called. A
    /// null reference is noted as "none", so such a call still shows up where a test expects
    /// silence.
    /// </summary>
    private sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        public override void Play(AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }

    /// <summary>
    /// Four sounds against seven praise words, so higher words run past the end of the list. The
    /// second list has one entry for each word.
    /// </summary>
    private static readonly string[] _fives = ["five1", "five2", "five3", "five4"];
    private static readonly string[] _tens = ["t0", "t1", "t2", "t3", "t4", "t5", "t6"];

    private readonly HudFixture _f = new();
    private readonly RecordingSounds _sounds = new();
    private readonly UI_GamePlay _play;

    public ComboAndPraiseTests()
    {
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mFiveMatchSound.AddRange(_fives);
        config.mCommonConfig_.mTenComboSound.AddRange(_tens);
        GameManager.Instance.mGlobalGameConfig_ = config;
        GameModuleManager.Instance!.SoundManager = _sounds;
        var canvas = UiBlocks.Canvas("Play");
        _play = canvas.SceneObject.AddComponent<UI_GamePlay>();
        _play.ComboEff = ComboEffSAComponent.BuildTemplate(canvas.Transform);
        _play.ScreenEffect = ScreenEffectSAComponent.BuildTemplate(canvas.Transform);
        // A fixed seed makes the random choice of effect level the same in every run.
        _play.ComboEffectRandom = new Random(5);
    }

    public void Dispose() => _f.Dispose();

    private static void Switch(ShowComboEffectType type) => LocalAbAsset.ComboEffect(type);

    /// <summary>
    /// The rows give the level as an index from 0: combos 1, 2, 5 and 7 reach levels 0 to 3, while
    /// 8 and 15 both land on level 4, so a longer combo does not run past it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(15, 4)]
    public void ComboDisplay_ShowsOnlyItsLevelsBannerAndNumber(int combo, int level)
    {
        var display = _play.ComboEff!;
        display.ShowCombo(new MatchEvent { Combo = combo });

        Assert.True(display.SceneObject.ActiveSelf);
        Assert.True(display.go_FXCombo!.ActiveSelf);
        // Goes through all levels, not just the expected one, so a banner or animator left on at
        // another level fails too.
        for (var i = 0; i < ComboEffSAComponent.Levels; i++)
        {
            Assert.Equal(i == level, display.Zo_Combo_Lv[i].ActiveSelf);
            Assert.Equal(i == level, display.Text_ComboValue_Lv[i].SceneObject.ActiveSelf);
            Assert.Equal(i == level, display.mComboAnimator_[i].Enabled);
            Assert.Equal(i == level, display.mTextAnimator_[i].Enabled);
        }
        Assert.Equal(SpriteDigits.Tags(combo), display.Text_ComboValue_Lv[level].text);
    }

    [Fact]
    public void StopComboAnimation_HidesAndStopsEverything()
    {
        var display = _play.ComboEff!;
        // Shows a combo first, so that there are active banners and running animators to stop.
        display.ShowCombo(new MatchEvent { Combo = 6 });

        display.StopComboAnimation();

        Assert.False(display.SceneObject.ActiveSelf);
        Assert.All(display.Zo_Combo_Lv, o => Assert.False(o.ActiveSelf));
        Assert.All(display.mComboAnimator_, a => Assert.False(a.Enabled));
        Assert.All(display.mTextAnimator_, a => Assert.False(a.Enabled));
    }

    /// <summary>
    /// Combos 5 and 10 are multiples of five and qualify, 7 is not; the last two rows show that a
    /// multiple of five is not enough under the other switches.
    /// </summary>
    [Theory]
    [InlineData(ShowComboEffectType.eShowCombo, 10, true)]
    [InlineData(ShowComboEffectType.eShowComboAutoCombine, 5, true)]
    [InlineData(ShowComboEffectType.eShowCombo, 7, false)] // not a fifth combo
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 10, false)] // this switch has no screen effect
    [InlineData(ShowComboEffectType.eUnShowCombo, 10, false)]
    public void FifthCombo_ShowsTheScreenEffectAtLevelThreeOrFour(ShowComboEffectType type, int combo, bool shown)
    {
        Switch(type);
        var seen = new HashSet<int>();
        for (var run = 0; run < 12; run++)
        {
            // Hiding clears the effect of the previous run, so the index found below comes from
            // this call. It is -1 when nothing is active.
            _play.ScreenEffect!.Hide();
            _play.ShowCombo(new MatchEvent { Combo = combo });
            var visible = _play.ScreenEffect.EffectCombo.FindIndex(o => o.ActiveSelf);
            if (visible >= 0) seen.Add(visible);
            Assert.Equal(shown, visible >= 0);
        }
        // The level is picked at random, so a single run proves little; over the twelve runs both
        // 3 and 4 must have come up, and nothing else.
        if (shown) Assert.Equal([3, 4], seen.Order());
        // Checked for every row: the combo display appears even where the switch allows no screen
        // effect.
        Assert.True(_play.ComboEff!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HiddenPlayScreen_ShowsNoCombo()
    {
        Switch(ShowComboEffectType.eShowCombo);
        _play.SceneObject.SetActive(false);

        _play.ShowCombo(new MatchEvent { Combo = 5 });

        // ActiveSelf is the object's own flag, so the inactive parent alone would not make these
        // checks pass.
        Assert.False(_play.ComboEff!.SceneObject.ActiveSelf);
        Assert.All(_play.ScreenEffect!.EffectCombo, o => Assert.False(o.ActiveSelf));
    }

    /// <summary>
    /// Under eShowCombo the word index is the combo divided by five, less one, and 35 stays at 5
    /// like 30. The eShowComboQuickIncrement rows fit the last digit less four, with 10 counted as
    /// ten: 9 gives 5, 10 gives 6, 17 gives 3, and 12 gives no word.
    /// </summary>
    [Theory]
    [InlineData(ShowComboEffectType.eShowCombo, 5, 0, "five1")]
    [InlineData(ShowComboEffectType.eShowCombo, 10, 1, "five2")]
    [InlineData(ShowComboEffectType.eShowCombo, 25, 4, "five4")]
    [InlineData(ShowComboEffectType.eShowCombo, 30, 5, "five4")]
    [InlineData(ShowComboEffectType.eShowCombo, 35, 5, "five4")] // the list is shorter than 7: its last entry
    [InlineData(ShowComboEffectType.eShowCombo, 4, -1, null)]
    [InlineData(ShowComboEffectType.eShowComboAutoCombine, 15, 2, "five3")]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 3, -1, null)]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 4, 0, "t0")]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 9, 5, "t5")]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 10, 6, "t6")]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 12, -1, null)]
    [InlineData(ShowComboEffectType.eShowComboQuickIncrement, 17, 3, "t3")]
    [InlineData(ShowComboEffectType.eUnShowCombo, 10, -1, null)]
    public void PraiseWordAndSound_FollowTheComboSwitch(ShowComboEffectType type, int combo, int word, string? sound)
    {
        Switch(type);
        var item = ScoreEffectItemSAComponent.Build().GetComponent<ScoreEffectItemSAComponent>()!;

        item.ShowFiveComboText(combo);

        // The array order defines the word index used in the rows. An index of -1 equals no
        // position, so every word must then be hidden.
        SceneObject?[] words = [item.Combo_Cool, item.Combo_Good, item.Combo_Great, item.Combo_Amazing, item.Combo_Awesome,
            item.Combo_Excellent, item.Combo_Unbelievable];
        for (var i = 0; i < words.Length; i++) Assert.Equal(i == word, words[i]!.ActiveSelf);
        Assert.Equal(sound == null ? [] : [sound], _sounds.Played);
    }

    [Fact]
    public void DuringAutoComplete_ThePraiseShowsButDoesNotSound()
    {
        Switch(ShowComboEffectType.eShowCombo);
        // The item is handed only a combo number, so the auto-complete state has to reach it
        // through the play control and its board, which are linked here.
        var board = new SceneObject("board").AddComponent<PlayBoardView>();
        board.IsEnterAutoComplete = true;
        _f.Board.Control.GameBoardView = board;
        _f.Board.Games.PlayControl = _f.Board.Control;
        var item = ScoreEffectItemSAComponent.Build().GetComponent<ScoreEffectItemSAComponent>()!;

        item.ShowFiveComboText(10);

        Assert.True(item.Combo_Good!.ActiveSelf);
        Assert.Empty(_sounds.Played);
    }

    [Fact]
    public void EmptyFiveComboList_PlaysNothing_AndIsLoggedOnce()
    {
        Switch(ShowComboEffectType.eShowCombo);
        GameManager.Instance.mGlobalGameConfig_!.mCommonConfig_.mFiveMatchSound.Clear();
        var item = ScoreEffectItemSAComponent.Build().GetComponent<ScoreEffectItemSAComponent>()!;
        // The reset is static, as the record of what was already reported outlives a single item.
        // Without it, an earlier report could swallow the warning counted below.
        ScoreEffectItemSAComponent.ResetReportsForTests();

        item.ShowFiveComboText(5);
        item.ShowFiveComboText(10);

        Assert.Empty(_sounds.Played);
        Assert.Single(_f.Board.Log.Of(Engine.Diagnostics.LogType.Warning), l => l.Contains("mFiveMatchSound"));
    }

    [Fact]
    public void ScreenEffect_RestartsTheParticlesOfItsLevel()
    {
        Switch(ShowComboEffectType.eShowCombo);
        var level = _play.ScreenEffect!.EffectCombo[3];
        var fx = level.GetComponentInChildren<Engine.Effects.ParticleEffect>(true)!;
        // Half a second of play takes the effect's time past 0.3. The second call then has to
        // bring it under 0.1 with no step in between, which only a restart can do.
        _play.ScreenEffect.ShowFiveComboEffect(3);
        _f.Board.Seconds(0.5f);
        Assert.True(fx.Time > 0.3f);

        _play.ScreenEffect.ShowFiveComboEffect(3);

        Assert.True(fx.Time < 0.1f);
        Assert.True(fx.SceneObject.ActiveInHierarchy);
    }
}

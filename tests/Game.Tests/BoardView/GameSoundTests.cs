/*
 * Checks which clip is chosen for matches, clicks and shuffles, without an engine or audio device.
 * SoundDefine picks a match clip from the tile's material, task and step, with the configured
 * sounds as fallback, and a recording subclass notes what the facade would play. The material
 * table is static, so the constructor sets it anew for each test.
 */
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Assets;
using Game.State;
using Game.Strategies;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

public class GameSoundTests : IDisposable
{
    private const string Combine = "Sound/combine";
    private const string StepCombine = "Sound/step_combine";
    private const string Click = "Sound/click";

    private sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        /// <summary>
        /// Replaces the playing step, so the facade's choice is recorded by clip id; a null
        /// reference would show up as "none".
        /// </summary>
        public override void Play(AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }

    private readonly GameTestHost _game = new(engine: false);
    private readonly RecordingSounds _sounds = new();

    public GameSoundTests()
    {
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mItemCombineSound_ = Combine;
        config.mCommonConfig_.mStepItemCombineSound_ = StepCombine;
        config.mCommonConfig_.mItemClickSound_ = Click;
        config.mCommonConfig_.mShuffleSound_ = "Sound/shuffle";
        _game.Use(new GameManager { mGlobalGameConfig_ = config });
        SoundDefine.MaterialConfig = new BlockMaterialConfig
        {
            Materials =
            {
                new BlockMaterialData { ID = 1, MatchSound = "Sound/jade", MatchJumpSound = "Sound/jade_jump" },
                new BlockMaterialData { ID = 2 },
            },
        };
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// For multi-step tiles the step decides first: 0 and 2 give the step sound, 3 and 4 give none,
    /// even where the material has its own match sound.
    /// </summary>
    [Theory]
    [InlineData(0, LevelTaskType.None, 0, Combine)]
    [InlineData(1, LevelTaskType.None, 0, "Sound/jade")]
    [InlineData(2, LevelTaskType.None, 0, Combine)] // row without a match sound
    [InlineData(9, LevelTaskType.None, 0, Combine)] // no row
    [InlineData(0, LevelTaskType.MultiStepBlock, 0, StepCombine)]
    [InlineData(1, LevelTaskType.MultiStepBlock, 2, StepCombine)] // the step sound wins over the material
    [InlineData(1, LevelTaskType.MultiStepBlock, 3, null)]
    [InlineData(0, LevelTaskType.MultiStepBlock, 4, null)]
    public void MatchSound_FollowsMaterialAndStep(int material, LevelTaskType task, int step, string? expected)
    {
        var tile = new BlockData { MaterialId = material, TaskType = task, TransStep = step };

        Assert.Equal(expected, SoundDefine.GetMatchSound(tile, false)?.AssetGUID);
    }

    /// <summary>
    /// There is no fallback here, unlike for the match sound: a missing row or an empty field gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(1, "Sound/jade_jump")]
    [InlineData(2, null)]
    [InlineData(9, null)]
    public void MatchJumpSound_IsTheMaterialsOwn(int id, string? expected) =>
        Assert.Equal(expected, SoundDefine.GetMatchJumpSound(id)?.AssetGUID);

    [Fact]
    public void TapReleaseAndPairSelection_PlayTheSameClip()
    {
        _sounds.PlayTileClickSound();
        _sounds.PlayRightClickSound();

        Assert.Equal([Click, Click], _sounds.Played);
    }

    [Theory]
    [InlineData("Sound/mahjong_match_combo", true)]
    [InlineData("Sound/mahjong_match_sd", true)]
    [InlineData("Sound/mahjong_deselect_sd", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void PlaySound_SoundsOnlyForTheMatchNames(string? name, bool plays)
    {
        // The name only decides whether anything plays. The clip is the configured combine sound,
        // never the name passed in.
        _sounds.PlaySound(name);

        Assert.Equal(plays ? [Combine] : [], _sounds.Played);
    }

    [Fact]
    public void UnconfiguredClip_PlaysNothing()
    {
        // No fail sound is set in the config, and the list must not even hold "none", so the play
        // step is not reached for it. The shuffle call shows that configured sounds still get
        // through.
        _sounds.PlayFailSound();
        _sounds.PlayShuffleSound();

        Assert.Equal(["Sound/shuffle"], _sounds.Played);
    }
}

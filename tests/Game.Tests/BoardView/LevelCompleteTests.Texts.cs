/*
 * Opens the win window for each game mode and task type and checks what a player could read or see
 * in it: a title, no unfilled placeholders, no "level 0" and no blank plates. MakeStatus builds
 * the journey result given to the window, and AssertReadable walks its labels and images. Further
 * tests cover a journey level without season data and the row of cards for a group target. The
 * fixture and the Won and Open helpers are shared with the rest of the partial class.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Game.Travel;

namespace Game.Tests.BoardView;

// What the window shows with the shipped texts and no travel season, as a player would read it.
public sealed partial class LevelCompleteTests
{
    private static readonly Sprite _face = new(null!, new RectF(0, 0, 64, 80), "face");
    private static readonly Sprite _back = new(null!, new RectF(0, 0, 64, 80), "back");

    /// <summary>
    /// None means that no result object is passed at all, while Empty passes one without pictures.
    /// The window has to cope with both.
    /// </summary>
    public enum Status { None, Empty, FaceOnBack, NoPicture, BackOnly, Group }

    private static JourneyStatusInfo? MakeStatus(Status status, LevelTaskType task) => status switch
    {
        Status.None => null,
        Status.Empty => new JourneyStatusInfo { TaskType = task },
        Status.FaceOnBack => new JourneyStatusInfo { TaskType = task, FaceImg = (_face, _back) },
        Status.NoPicture => new JourneyStatusInfo { TaskType = task, FaceImg = (null, null) },
        Status.BackOnly => new JourneyStatusInfo { TaskType = task, FaceImg = (null, _back) },
        _ => new JourneyStatusInfo
        {
            TaskType = task,
            GroupStatusList = [2, 2, 4],
            GroupImgList = [(_face, _back), (_face, _back), (_face, null)],
        },
    };

    /// <summary>
    /// Journey wins use level 1 and the other modes level 13. The texts are checked twice, on
    /// opening and again once the bar has finished, because either moment could write a bad label.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, LevelTaskType.None, Status.None)]
    [InlineData(GameMode.Journey, LevelTaskType.WinGame, Status.Empty)]
    [InlineData(GameMode.Journey, LevelTaskType.MatchTargetBlock, Status.FaceOnBack)]
    [InlineData(GameMode.Journey, LevelTaskType.MatchTargetBlock, Status.NoPicture)] // no season picture: no plate either
    [InlineData(GameMode.Journey, LevelTaskType.UnlockTargetBlock, Status.Empty)] // the lock stands in
    [InlineData(GameMode.Journey, LevelTaskType.MatchBackBlock, Status.BackOnly)]
    [InlineData(GameMode.Journey, LevelTaskType.MatchTargetBlockGroup, Status.Group)] // the last face has no back
    [InlineData(GameMode.Journey, LevelTaskType.MultiStepBlock, Status.Empty)]
    [InlineData(GameMode.Journey, LevelTaskType.WinGame, Status.None)]
    [InlineData(GameMode.Dc, LevelTaskType.None, Status.None)]
    [InlineData(GameMode.Dc, LevelTaskType.WinGame, Status.None)] // a daily board with a task: still the daily result
    [InlineData(GameMode.Guide, LevelTaskType.None, Status.None)] // a guide game after the match guide
    public void ShownTexts_HoldATitle_NoTemplateAndNoLevelZero(GameMode mode, LevelTaskType task, Status status)
    {
        _f.SetTravel(new Game.Tests.Travel.TravelOfLevels(30) { CurLvIndex = 1 });
        // The shipped texts replace the fixture's short terms for this test only. Source is
        // static, so the finally block restores it, and Reset follows each switch so that the
        // texts are read from the new source.
        LocalizationPackage.Source = LocalizationPackage.LoadFromContent;
        LocalizationPackage.Reset();
        try
        {
            var won = Won(mode == GameMode.Journey ? 1 : 13, mode);
            won.LevelTaskType = task;
            var window = Open(won, MakeStatus(status, task));
            AssertReadable(window);

            // After the bar, where a reward step would have rewritten the texts.
            _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.2f);
            AssertReadable(window);
        }
        finally
        {
            LocalizationPackage.Source = static () => EndWindowFixture.Terms;
            LocalizationPackage.Reset();
        }
    }

    private static void AssertReadable(UI_GameComplete window)
    {
        Assert.True(window.Text_Victory!.SceneObject.ActiveInHierarchy);
        Assert.False(string.IsNullOrWhiteSpace(window.Text_Victory.text), "the title is empty");
        foreach (var label in window.SceneObject.GetComponentsInChildren<Engine.UI.Text>())
        {
            Assert.False(label.text.Contains('{'), label.SceneObject.Name + " shows a template: " + label.text);
            // A lone 0 is a level or target that is not there ("next reward at level 0").
            Assert.False(Regex.IsMatch(label.text, @"(?<![\d.,])0(?![\d.,])"), label.SceneObject.Name + " names level 0: " + label.text);
        }
        // An image without a sprite draws as a plain rectangle, so one left in the gold colour
        // would show as an empty plate.
        foreach (var image in window.SceneObject.GetComponentsInChildren<Image>())
            Assert.False(image.Sprite is null && image.Color == PlayScreenParts.Gold, image.SceneObject.Name + " is a blank plate");
    }

    /// <summary>
    /// Level 4 is won in a season of 4 or of 30 levels. In the short season the way back is shown
    /// and the next-level part hidden, though its text still reads "level 5", the won level plus
    /// one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the season's last level: the map is the way on
    public void TravelLevelWithoutASeason_ShowsNoRewardRow_AndLeadsOnAtOnce(bool lastLevel)
    {
        _f.SetTravel(new Game.Tests.Travel.TravelOfLevels(lastLevel ? 4 : 30) { CurLvIndex = 4 });
        // The log may already hold this error, so it is counted beforehand. Opening the window and
        // running the bar must add exactly one more, not one for each step that misses the data.
        var errors = _f.Screen.Content.Log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("旅行活动关卡数据错误"));
        var window = Open(Won(4, GameMode.Journey), new JourneyStatusInfo { TaskType = LevelTaskType.WinGame });

        Assert.False(window.IsLock);
        Assert.False(window.Result_Reward!.ActiveSelf);
        Assert.Equal(!lastLevel, window.Result_Level!.ActiveSelf);
        Assert.Equal(lastLevel, window.Result_Back!.ActiveSelf);
        Assert.Equal("level 5", window.Text_Level!.text);
        _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.2f);

        Assert.Null(window.RewardRequest);
        Assert.Equal(errors + 1, _f.Screen.Content.Log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("旅行活动关卡数据错误")));
    }

    /// <summary>
    /// The row holds at most nine cards, so 12 faces still show 9, and no extra face may cause a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 9)] // a whole suit
    [InlineData(12, 9)] // more faces than cards: the row shows what it holds
    public void GroupTarget_ShowsOneCardPerFace_WithinTheRow(int faces, int shown)
    {
        _f.SetTravel(new Game.Tests.Travel.TravelOfLevels(30) { CurLvIndex = 1 });
        var status = new JourneyStatusInfo { TaskType = LevelTaskType.MatchTargetBlockGroup };
        for (var i = 0; i < faces; i++)
        {
            status.GroupStatusList.Add(2);
            status.GroupImgList.Add((_face, _back));
        }
        var won = Won(1, GameMode.Journey);
        won.LevelTaskType = LevelTaskType.MatchTargetBlockGroup;
        var window = Open(won, status);

        Assert.True(window.Zo_TourTaget_3!.ActiveSelf);
        var cards = window.Zo_TagetGroupItems.Where(c => c!.SceneObject.ActiveSelf).ToList();
        Assert.Equal(shown, cards.Count);
        foreach (var card in cards)
        {
            // Half the card's width after scaling. Added to the distance of its centre from the
            // middle, it gives the card's outer edge, which may not pass half the row's width on
            // either side.
            var half = card!.SceneObject.RectTransform!.SizeDelta.X * card.Transform.LocalScale.X / 2f;
            Assert.InRange(MathF.Abs(card.Transform.LocalPosition.X) + half, 0f, UI_GameComplete.GroupRowWidth / 2f);
        }
    }
}

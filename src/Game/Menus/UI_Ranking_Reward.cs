using Engine;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The end-of-ranking notice: the player's final place and its box, handed over to the reward window, whose claim
/// starts the next ranking.
/// </summary>
[UIWindow]
public class UI_Ranking_Reward : UI_WindowBase
{
    public const string NAME = "UI_Ranking_Reward";

    private int _rank;
    private RankingManager _rm = RankingManager.Instance;
    private bool _collected;

    public UiText? Text_Congratulations, Text_Ranking;
    public SceneObject? Zo_FirstBox, Zo_SecondBox, Zo_ThirdBox, Zo_FourthBox;
    public Button? Btn_Collect;

    public int Rank => _rank;

    public static SceneObject BuildTemplate() => RankingPopUpTemplates.BuildReward();

    public override string GetWindowName() => NAME;

    /// <summary>The reward box of a final place: places 1 to 6 have boxes 0 to 5, any other place none (-1).</summary>
    public static int BoxIndexOf(int rank) => rank is >= 1 and <= 6 ? rank - 1 : -1;

    public override void Init()
    {
        _rm = RankingManager.Instance;
        if (_rm.GetSelfRankingData() is { } self) _rank = self.rank_;
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        RankingArt.FormatOwnText(Text_Ranking, _rank);
        Zo_FirstBox?.SetActive(_rank == 1);
        Zo_SecondBox?.SetActive(_rank == 2);
        Zo_ThirdBox?.SetActive(_rank == 3);
        Zo_FourthBox?.SetActive(_rank is >= 4 and <= 6);
    }

    private void InitBtnEventListener() => UI_Savedata.Bind(Btn_Collect, Collect);

    private void Collect()
    {
        if (_collected) return;
        _collected = true;
        var index = BoxIndexOf(_rank);
        if (index < 0)
        {
            // No box for this place: nothing to hand over, but the ended ranking must not stay on the board.
            Game.Core.Log.ILog.Error("[ " + NAME + ":]final rank " + _rank + " has no reward box; a new ranking starts without one", RankingManager.Tag);
            _rm.ClearRankingData(true);
        }
        else if (MainMenuPages.Open(UI_Reward.NAME) is UI_Reward reward)
        {
            var rm = _rm;
            reward.InitWithData(RewardBoxType.eRankingBox, index, () => rm.ClearRankingData(true));
            reward.IsClaim = false;
        }
        SmallWindowParts.RunOut(this);
    }

    public override void ClearUIComponents()
    {
        Text_Congratulations = Text_Ranking = null;
        Zo_FirstBox = Zo_SecondBox = Zo_ThirdBox = Zo_FourthBox = null;
        Btn_Collect = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}

using Engine;
using Engine.UI;
using Game.Sdk;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The rating prompt: one to five stars, a face per rating. Five stars open the store's rating page and mark the
/// player as having rated; a lower rating shows the rate button and a thank-you, and that button only closes.
/// </summary>
[UIWindow]
public class UI_ScoreGuide : UI_WindowBase
{
    public const string NAME = "UI_ScoreGuide";

    public List<SceneObject> stars_ = [];
    public List<SceneObject> starsImg_ = [];
    public List<Button> btns_ = [];
    private int _starCount;

    public UiText? Text_GameName, Text_RateUs, Text_Confirm;
    /// <summary>The close button (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;
    public Button? Btn_RateUs;

    public int StarCount => _starCount;

    public static SceneObject BuildTemplate() => UI_ScoreGuideTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        EmojiRefresh(5);
        for (var i = 0; i < btns_.Count; i++)
        {
            var rating = i + 1;
            UI_Savedata.Bind(btns_[i], () => OnStar(rating));
        }
        UI_Savedata.Bind(Btn_RateUs, OnRateUs);
        UI_Savedata.Bind(CloseButton, ClosePanel);
    }

    public void InitUI() => EmojiRefresh(5);

    public void EmojiRefresh(int rating)
    {
        for (var k = 0; k < starsImg_.Count; k++) starsImg_[k].SetActive(k + 1 == rating);
    }

    private void OnStar(int rating)
    {
        _starCount = rating;
        ShowStar(rating);
        Btn_RateUs?.SceneObject.SetActive(rating < 5);
        Text_Confirm?.SceneObject.SetActive(rating < 5);
        EmojiRefresh(rating);
        if (rating != 5) return;
        Rate();
        ClosePanel();
    }

    public void ShowStar(int rating)
    {
        for (var k = 0; k < stars_.Count; k++) stars_[k].SetActive(k < rating);
    }

    private void OnRateUs()
    {
        if (_starCount == 5) Rate();
        ClosePanel();
    }

    private static void Rate()
    {
        VonzaSDKManager.Instance.Rate();
        PlayerDataManager.Instance.IsRate = true;
    }

    public void ClosePanel() => SmallWindowParts.RunOut(this);

    public override void ClearUIComponents()
    {
        Text_GameName = Text_RateUs = Text_Confirm = null;
        CloseButton = Btn_RateUs = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}

/*
 * Fills and animates one ranking row whose fields ItemRankTemplate.Build assigns. SetData writes
 * rank, name and score into both the plain and the own-player labels, shows one set according to
 * IsSelf, and then starts the icon loads, which finish later through callbacks. After that, the
 * own-player numbers can be overwritten through SetMeRank and SetMeScore, and the gain, hit,
 * arrival and climb effects are started by separate calls. Parts are nullable and checked before
 * use, so a row without one skips that step.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// One row of the post-win ranking show: rank, avatar and frame, name, theme icon and score, with the player's own
/// look, the "+N" score gain, the hit effect of a landed tile and the climb and arrival effects. A plain child of
/// the list, made from the template "ItemRank" (<see cref="ItemRankTemplate"/>).
/// </summary>
public class ItemRankSAComponent : Component
{
    public const string NAME = "ItemRankSAComponent";

    public SceneObject? SrcType;
    public RectTransform? Root;
    public SceneObject? Zo_ME;
    public UiText? Text_AvatarName_Me;
    public UiText? Text_None_Me;
    public SceneObject? Zo_GoalMe;
    public PlayableDirector? Icon_GoalAnime;
    public Image? Icon_Me_1;
    public Image? Icon_Me_2;
    public Image? Icon_Me_3;
    public Image? Icon_Me_4;
    public UiText? Text_GoalValue;
    public SceneObject? FX_RankingItemHit_1;
    public Image? Icon_Me;
    public UiText? Text_GoalMePoint;
    public Image? Zo_Avatar;
    public Image? Zo_Frame;
    public UiText? Text_AvatarName;
    public UiText? Text_None;
    public SceneObject? Zo_Goal;
    public Image? Icon;
    public UiText? Text_GoalPoint;
    public SceneObject? FX_RankingItemShow;
    public SceneObject? FX_RankingItemUp;

    /// <summary>The row last set.</summary>
    public RankingManager.PlayerRankingData Data { get; private set; }

    /// <summary>
    /// False until SetData runs, then worked out again from the row's guid on each call.
    /// </summary>
    public bool IsSelf { get; private set; }

    public void SetData(RankingManager.PlayerRankingData row)
    {
        Data = row;
        // A row without a guid is compared as an empty string, so the lookup gets a non-null
        // value.
        IsSelf = PlayerDataManager.Instance.IsSelfPlayer(row.guid_ ?? string.Empty);
        Zo_ME?.SetActive(IsSelf);
        SetText(Text_AvatarName_Me, row.name_);
        SetText(Text_AvatarName, row.name_);
        SetMeRank(row.rank_);
        SetText(Text_None, Number(row.rank_));
        SetMeScore(row.score_);
        SetText(Text_GoalPoint, Number(row.score_));
        // The plain name, rank and score sit directly under the root, not in a common group, so
        // they are switched off one by one, whereas the own look goes with Zo_ME alone.
        Text_AvatarName?.SceneObject.SetActive(!IsSelf);
        Text_None?.SceneObject.SetActive(!IsSelf);
        Zo_Goal?.SetActive(!IsSelf);
        LoadIcons(row);
    }

    public void SetMeRank(int rank) => SetText(Text_None_Me, Number(rank));

    /// <summary>
    /// Changes the label alone: Data.score_ keeps the value from the last SetData, so a score
    /// counted up on screen is not written back.
    /// </summary>
    public void SetMeScore(int score) => SetText(Text_GoalMePoint, Number(score));

    /// <summary>"+N", the gain's timeline from its start, and <paramref name="callback"/> a third of the way in.</summary>
    public void PlayGoalAni(int addScore, Action? callback)
    {
        SetText(Text_GoalValue, "+" + Number(addScore));
        var director = Icon_GoalAnime;
        var wait = 0f;
        if (director != null)
        {
            director.SceneObject.SetActive(true);
            // Rewinding first makes a second gain start from the beginning even if the previous
            // one is still running.
            director.Time = 0;
            director.Play();
            // The template's clip lasts 1.2 seconds, so the callback comes after 0.4 seconds.
            wait = (float)director.Duration / 3f;
        }
        if (callback is null) return;
        // Without a timeline, or with one of zero length, the callback runs before this method
        // returns; callers must cope with both the immediate and the delayed case.
        if (wait <= 0f) callback();
        else Invoke("PlayGoalAni", callback, wait);
    }

    /// <summary>A copy of the hit effect where it sits, under the same parent; copies stay until the row goes.</summary>
    public void ShowAddScoreEffect()
    {
        // The row's own hit object serves as the place marker; with it or the registered template
        // missing, no flash is made.
        if (FX_RankingItemHit_1 is not { } hit || Templates.Get(ItemRankTemplate.HitAddress) is not { } template) return;
        var copy = Instantiate(template, hit.Transform.Parent);
        // Copy and marker share a parent, so the local position can be taken over without
        // conversion.
        copy.Transform.LocalPosition = hit.Transform.LocalPosition;
        copy.SetActive(true);
    }

    /// <summary>
    /// Puts one picture on the four small tiles of the gain; a null sprite leaves them as they are.
    /// </summary>
    public void SetTagetFace(Sprite? sprite)
    {
        foreach (var image in (ReadOnlySpan<Image?>)[Icon_Me_1, Icon_Me_2, Icon_Me_3, Icon_Me_4])
            if (image != null && sprite is not null) SetSprite(image, sprite);
    }

    public void ShowActionDoneFX() => FX_RankingItemShow?.SetActive(true);

    public void ShowUpEff() => FX_RankingItemUp?.SetActive(true);

    public void HideUpEff() => FX_RankingItemUp?.SetActive(false);

    public void SetEnableComponents(bool enable)
    {
    }

    private void LoadIcons(RankingManager.PlayerRankingData row)
    {
        if (RankingManager.Instance is { } ranking)
            ranking.GetRankingIconAsyncByType(ranking.CurRankingType, o =>
            {
                // The reply can come after the row has been destroyed, and may carry something
                // other than a sprite; in both cases the images are left untouched.
                if (!Exists(this) || o is not Sprite sprite) return;
                SetSprite(Icon_Me, sprite);
                SetSprite(Icon, sprite);
                SetTagetFace(sprite);
            });
        var players = PlayerDataManager.Instance;
        players.GetAvatarIconAsync(row.avactarId_, o =>
        {
            if (Exists(this) && o is Sprite sprite) SetSprite(Zo_Avatar, sprite);
        });
        players.GetFrameIconAsync(row.frameId_, o =>
        {
            if (Exists(this) && o is Sprite sprite) SetSprite(Zo_Frame, sprite);
        });
    }

    private static void SetSprite(Image? image, Sprite sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        // The template creates these images with the Clear colour, so without this step a loaded
        // sprite would stay invisible.
        image.Color = Color.White;
    }

    private static void SetText(UiText? text, string? value)
    {
        if (text != null) text.text = value ?? string.Empty;
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign independent of the device's language: 12345
    /// gives "12345".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

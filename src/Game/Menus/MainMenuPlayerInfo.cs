/*
 * Fills the home screen's avatar, frame, name, level and unlock texts from the game's managers.
 * Pictures are set in callbacks, while texts are written directly. RefreshText and
 * RefreshUnlockText take the format last used and return the one now in use, so a caller has to
 * keep the result and pass it in next time. Both let FormatOf choose the format and SafeFormat
 * fill it.
 */
using Game.BoardView;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The home screen's player corner and level texts.</summary>
public static class MainMenuPlayerInfo
{
    public static void RefreshInfo(UI_MainMenu w)
    {
        var player = PlayerDataManager.Instance;
        player.RandomAvatarId();
        player.RandomAvatarFrameId();
        // The callbacks hold these two images rather than the window, and leave them unchanged
        // when the result is not a sprite.
        var avatar = w.Zo_Options;
        var frame = w.Zo_Frame;
        player.GetAvatarIconAsync(player.GetPlayerAvatarId(), icon =>
        {
            if (icon is Engine.Rendering.Sprite s && avatar != null) avatar.Sprite = s;
        });
        player.GetFrameIconAsync(player.GetPlayerAvatarFrameId(), icon =>
        {
            if (icon is Engine.Rendering.Sprite s && frame != null) frame.Sprite = s;
        });
        if (w.Text_PlayerName != null) w.Text_PlayerName.text = player.PlayerName;
    }

    /// <summary>The level button's texts; answers the level format now in use.</summary>
    public static string RefreshText(UI_MainMenu w, string format)
    {
        if (w.Text_PlayerLevel != null) w.Text_PlayerLevel.text = "Lv." + PlayerTitleManager.Instance.GetCurPlayerTitleLevel();
        var gm = GameManager.Instance;
        format = FormatOf(w.Text_Level, format);
        // The index counts from zero, so index 0 is shown as level 1.
        if (w.Text_Level != null) w.Text_Level.text = SafeFormat(format, gm.MatchLvIndex + 1);
        var hard = gm.IsHardLevel;
        w.Hard?.SetActive(hard);
        w.Text_Hard?.SceneObject.SetActive(hard);
        var zen = gm.IsRewardLevel;
        w.Zen?.SetActive(zen);
        w.Text_Zen?.SceneObject.SetActive(zen);
        return format;
    }

    public static string RefreshUnlockText(UI_MainMenu w, string format)
    {
        format = FormatOf(w.Text_Countdown, format);
        if (w.Text_Countdown != null) w.Text_Countdown.text = SafeFormat(format, AbTestManager.Instance?.TravelLevelOpenLv ?? 0);
        return format;
    }

    // The translation of the term the label carries; the format before when it carries none.
    private static string FormatOf(UiText? label, string format)
    {
        // A term without a translation serves as the format itself, so a term with no placeholder
        // shows without the number.
        var term = label?.GetComponent<TermLabel>()?.Term;
        if (string.IsNullOrEmpty(term)) return string.IsNullOrEmpty(format) ? "{0}" : format;
        return LocalizationPackage.GetTranslation(term) ?? term;
    }

    /// <summary>A translation that breaks the format shows its number alone, with one logged error.</summary>
    public static string SafeFormat(string format, object value)
    {
        // A format such as "{1}" or one with an unclosed brace throws here, since just one value
        // is supplied; the value 12 is then shown as "12".
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            ILog.Error("bad format text: " + format, UI_MainMenu.NAME);
            return value.ToString() ?? string.Empty;
        }
    }
}

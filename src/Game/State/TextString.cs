/*
 * Gives UI code named access to localized terms, with every property passing its own key to the
 * one replaceable Localize delegate. Nothing is stored here: the lookup runs again on each read,
 * so a property follows whatever Localize answers at that moment. The key literals are typed by
 * hand and the compiler doesn't compare them with the property names, so a renamed term needs both
 * changed along with its row in the table.
 */
namespace Game.State;

/// <summary>
/// Localized terms in the current language, one property per term named like its key; a term the table lacks reads
/// as its key.
/// </summary>
public static class TextString
{
    /// <summary>
    /// The fallback applies only to a null translation: without a row for "date" the text shown is
    /// "date", while an empty translation is passed on as it is. Because the delegate is static,
    /// replacing it redirects all terms for the whole process from their next read, so a test that
    /// swaps it should put the old one back.
    /// </summary>
    public static Func<string, string> Localize { get; set; } = static key => LocalizationPackage.GetTranslation(key) ?? key;

    /// <summary>
    /// A caller that keeps the returned string keeps the old language after a switch; read the
    /// property again to refresh a label.
    /// </summary>
    public static string journey_match_target_tile => Localize("journey_match_target_tile");

    public static string journey_unlock_target_tile => Localize("journey_unlock_target_tile");

    public static string common_level => Localize("common_level");

    /// <summary>
    /// A term of its own, not a variant derived from common_level: a changed translation of one
    /// leaves the other as it was.
    /// </summary>
    public static string common_level2 => Localize("common_level2");

    public static string common_dc => Localize("common_dc");

    public static string date => Localize("date");

    public static string common_home => Localize("common_home");

    public static string last_step => Localize("last_step");

    public static string re_hint_toast => Localize("re_hint_toast");

    public static string no_match_tiles => Localize("no_match_tiles");

    public static string flower_tiles_guide => Localize("flower_tiles_guide");

    public static string season_tiles_guide => Localize("season_tiles_guide");

    public static string season_tiles_guide2 => Localize("season_tiles_guide2");

    public static string completed => Localize("completed");

    public static string well_done => Localize("well_done");

    public static string impressive => Localize("impressive");

    public static string exceptional => Localize("exceptional");

    public static string beat_score_des => Localize("beat_score_des");

    /// <summary>
    /// Returns display text like its neighbours, despite the name; the key "levelupTextId" itself
    /// goes through Localize.
    /// </summary>
    public static string levelupTextId => Localize("levelupTextId");

    public static string reach_level => Localize("reach_level");

    public static string network_loading => Localize("network_loading");

    public static string network_error => Localize("network_error");

    public static string get_one => Localize("get_one");

    public static string free_undo => Localize("free_undo");

    public static string see_video_undo => Localize("see_video_undo");

    public static string free_shuffle => Localize("free_shuffle");

    public static string see_video_shuffle => Localize("see_video_shuffle");

    public static string free_hint => Localize("free_hint");

    public static string see_video_hint => Localize("see_video_hint");

    /// <summary>
    /// The tutorial numbers have gaps (7 is followed by 9, 11 by 15), so a key built by counting
    /// upwards would ask for terms that have no property here.
    /// </summary>
    public static string new_tutorial_6 => Localize("new_tutorial_6");

    public static string new_tutorial_7 => Localize("new_tutorial_7");

    public static string new_tutorial_9 => Localize("new_tutorial_9");

    public static string new_tutorial_10 => Localize("new_tutorial_10");

    public static string new_tutorial_11 => Localize("new_tutorial_11");

    public static string new_tutorial_15 => Localize("new_tutorial_15");

    public static string new_tutorial_16 => Localize("new_tutorial_16");

    public static string new_tutorial_17 => Localize("new_tutorial_17");

    public static string new_tutorial_19 => Localize("new_tutorial_19");

    public static string new_tutorial_20 => Localize("new_tutorial_20");

    public static string new_tutorial_22 => Localize("new_tutorial_22");

    public static string journey_match_back_tile => Localize("journey_match_back_tile");

    public static string panda_challenge => Localize("panda_challenge");

    public static string loong_challenge => Localize("loong_challenge");

    public static string firecracker_challenge => Localize("firecracker_challenge");

    public static string fu_challenge => Localize("fu_challenge");

    public static string lantern_challenge => Localize("lantern_challenge");

    public static string ingot_challenge => Localize("ingot_challenge");

    public static string challenge_start => Localize("challenge_start");

    /// <summary>
    /// The key is spelled "got_1th"; changing the literal to the usual English ordinal would miss
    /// the existing row and show the bare key.
    /// </summary>
    public static string got_1th => Localize("got_1th");

    public static string got_2nd => Localize("got_2nd");

    public static string got_3rd => Localize("got_3rd");

    /// <summary>
    /// Carries no number in its key, unlike the other got_ terms, so it can't be reached by putting
    /// a rank into a "got_" pattern.
    /// </summary>
    public static string got_th => Localize("got_th");

    public static string got_5th => Localize("got_5th");

    public static string got_6th => Localize("got_6th");

    public static string common_continue => Localize("common_continue");

    public static string common_play => Localize("common_play");

    public static string common_replay => Localize("common_replay");

    public static string common_quit => Localize("common_quit");

    public static string no_have_shuffle => Localize("no_have_shuffle");

    public static string use_shuffle2 => Localize("use_shuffle2");

    public static string use_shuffle => Localize("use_shuffle");

    public static string remaining_blocks => Localize("remaining_blocks");

    public static string stage_unlock_des => Localize("stage_unlock_des");

    public static string dailyTask_dcToday => Localize("dailyTask_dcToday");

    public static string dailyTask_match => Localize("dailyTask_match");

    public static string dailyTask_winningStreak => Localize("dailyTask_winningStreak");

    public static string dailyTask_journey => Localize("dailyTask_journey");

    public static string dailyTask_stage => Localize("dailyTask_stage");

    public static string dailyTask_useProp => Localize("dailyTask_useProp");

    public static string readyOpenLevelBtnText => Localize("readyOpenLevelBtnText");

    public static string readyOpenLevelText => Localize("readyOpenLevelText");

    /// <summary>
    /// Localize receives only the key, so no number of days is filled in here; if the translation
    /// holds a placeholder, the caller has to format it.
    /// </summary>
    public static string openInAFewDays => Localize("openInAFewDays");

    public static string rankingchallenge_reward => Localize("rankingchallenge_reward");

    /// <summary>
    /// Spelled with a small t, unlike the capitals in openInAFewDays; the literal has to match the
    /// table's key exactly as written.
    /// </summary>
    public static string openIntomorrow => Localize("openIntomorrow");

    public static string collect_double => Localize("collect_double");

    public static string common_push_title => Localize("common_push_title");

    public static string common_push_guide => Localize("common_push_guide");

    public static string common_cancel => Localize("common_cancel");

    public static string common_allow => Localize("common_allow");

    public static string notification_title_1 => Localize("notification_title_1");

    public static string notification_content_1 => Localize("notification_content_1");

    public static string name_noempty => Localize("name_noempty");
}

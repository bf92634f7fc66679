namespace Game.RemoteConfig.SDKABConfig;

/// <summary>The SDK tags the conditions of remote A/B value lists can test; the numbers are the served codes.</summary>
public enum SDKTagType
{
    none = 0,
    level_10_error_count = 1,
    first_9_level_time = 2,
    normal_level_complete = 3,
    user_age_1 = 4,
    user_age_2 = 5,
    user_age_3 = 6,
    local_active_day = 7,
    ad_view_success_1 = 8,
    ad_click_num_1 = 9,
    ad_click_view_rate_1 = 10,
    country_code_tag = 11,
    first_5_level_time = 12,
    normal_level_start = 13,
    return_after_day = 14,
    last_loginday_level_num = 15,
}

using Game.Board.Model;

namespace Game.Sdk;

public static partial class AdManager
{
    /// <summary>The interstitial rule of each game mode; the remote configuration fills Normal, Journey and Dc.</summary>
    public static Dictionary<GameMode, InterstitialADJson> InterADData { get; } = new();

    /// <summary>Starts counting wins on the modes' rules; called once after the rules are in place.</summary>
    public static void InitInterAD()
    {
    }

    /// <summary>One mode's interstitial rule as served remotely (field names are the served keys).</summary>
    public sealed class InterstitialADJson
    {
        public int first_show;
        public int type;
        public int show_position;
        public int restart_cd;
        public TimeBasedRule? time_based;
        public LevelBasedRule? level_based;
        public int skip_first_levels;

        /// <summary>The rule a mode gets when nothing is served for it.</summary>
        public void DefaultValue()
        {
            first_show = 20;
            type = 0;
            show_position = 0;
            restart_cd = 60;
            time_based = new TimeBasedRule { enabled = true, cd = 180 };
            level_based = new LevelBasedRule { enabled = false, interval = 0 };
            skip_first_levels = 1;
        }
    }

    public sealed class TimeBasedRule
    {
        public bool enabled;
        public int cd;
    }

    public sealed class LevelBasedRule
    {
        public bool enabled;
        public int interval;
    }
}

namespace Game.State;

/// <summary>The central game singleton, with the two members the board uses.</summary>
public class GameManager
{
    public static GameManager Instance { get; set; } = new();

    /// <summary>Ranking win streak; the real manager keeps it in a preference key.</summary>
    public virtual int RankRankStreakNum { get; set; }

    public virtual void CloseTutorTip()
    {
    }
}

namespace Game.State;

public class CommonDataManager
{
    /// <summary>Whole days since installation (0 on the day of installation).</summary>
    public int InstallDays { get; set; }

    public bool HasShowQuestionMarkGuide() => false;
}

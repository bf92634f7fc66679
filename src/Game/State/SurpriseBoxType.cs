namespace Game.State;

public enum SurpriseBoxType
{
    /// <summary>At a fixed level interval.</summary>
    Normal = 0,
    /// <summary>By a chance that grows with every miss.</summary>
    Random = 1,
    /// <summary>On every level with multi-step tiles.</summary>
    FollowStepCard = 2,
}

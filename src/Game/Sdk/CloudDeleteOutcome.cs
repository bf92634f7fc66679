namespace Game.Sdk;

public enum CloudDeleteState
{
    /// <summary>No deletion started since <see cref="SaveLoadManager.InitDeleteData"/>.</summary>
    Idle,
    Running,
    AllDeleted,
    /// <summary>A delete failed or was refused; that collection and the ones after it stay in the cloud.</summary>
    Stopped,
}

/// <summary>Where the account deletion stands: the state, how many documents went, the collection it stopped at.</summary>
public sealed record CloudDeleteOutcome(CloudDeleteState State, int Deleted, string? StoppedAt)
{
    public static readonly CloudDeleteOutcome Idle = new(CloudDeleteState.Idle, 0, null);
}

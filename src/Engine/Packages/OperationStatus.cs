namespace Engine.Packages;

/// <summary>Where a package operation stands; Succeeded and Failed are final.</summary>
public enum OperationStatus
{
    None,
    Processing,
    Succeeded,
    Failed,
}

namespace Game.Sdk;

/// <summary>The cloud save; it uploads only for a player signed in with a social account.</summary>
public class SaveLoadManager
{
    public static SaveLoadManager Instance { get; set; } = new();

    /// <summary>true: the player's level document; false: the collection document.</summary>
    public virtual void CheckCanUploadDataToFirestore(bool isUsually)
    {
        // This build signs no one in, so there is never a document to upload.
    }
}

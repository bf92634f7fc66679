/*
 * One prototype row: GameProtoObjectsManager loads by mPath_, looks up by mName_ and releases by
 * mGroup_.
 */
namespace Game.Core.Assets;

public class GameProtoObjectData
{
    public string mName_ = string.Empty;
    public string mPath_ = string.Empty;
    public string mDescription_ = string.Empty;
    public string mGroup_ = string.Empty;
}

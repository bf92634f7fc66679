namespace Game.State;

/// <summary>Which profile picture list an index refers to.</summary>
public enum EPlayerInfoType
{
    Avatar = 0,
    AvatarFrame = 1,
}

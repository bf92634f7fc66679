namespace Game.Sdk;

/// <summary>Step of a rewarded-ad offer, sent by name with the video event.</summary>
public enum VideoState
{
    None = 0,
    ShowVideo = 1,
    ClickVideo = 2,
    SuccessVideo = 3,
}

namespace Engine.Devices;

/// <summary>The platform's short view feedbacks; the numbers are the phone platform's constants.</summary>
public enum HapticFeedback
{
    LongPress = 0,
    VirtualKey = 1,
    ContextClick = 6,
}

namespace Game.Core.Extensions;

/// <summary>Where the label extensions find the localizer; empty until the window framework starts.</summary>
public static class TextLocalizers
{
    public static ITextLocalizer? Current { get; set; }
}

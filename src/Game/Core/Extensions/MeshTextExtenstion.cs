using Engine.UI;

namespace Game.Core.Extensions;

public static class MeshTextExtenstion
{
    /// <summary>The label's own text: no label carries a localized text component yet, which would give its key's text.</summary>
    public static string? GetLocalText(this Text? label) => label?.text;
}

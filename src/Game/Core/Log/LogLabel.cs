/*
 * Holds one tag text as a compile-time constant.
 */
namespace Game.Core.Log;

public static class LogLabel
{
    public const string Tag = "Tag";
}

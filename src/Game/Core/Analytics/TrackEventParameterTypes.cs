/*
 * Tells the event formatter where a parameter's text comes from, if anywhere.
 */
namespace Game.Core.Analytics;

public enum TrackEventParameterTypes
{
    eBase = 0,
    eCodeBind = 1,
    eCodeFill = 2,
}

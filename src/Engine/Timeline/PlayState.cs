/*
 * Playback state of a director, whose Update advances time only while Playing.
 */
namespace Engine.Timeline;

public enum PlayState
{
    Stopped = 0,
    Playing = 1,
    Paused = 2,
}

/*
 * Lets callers convert a screen point without checking the camera first, since an extension method
 * accepts a null receiver.
 */
using System.Numerics;
using Engine;

namespace Game.Core.Extensions;

public static class CameraExtension
{
    /// <summary>Zero when the camera is missing.</summary>
    public static Vector3 ScreenToWorldPointExt(this Camera? camera, Vector3 screenPoint) =>
        EngineObject.Exists(camera) ? camera!.ScreenToWorldPoint(screenPoint) : Vector3.Zero;
}

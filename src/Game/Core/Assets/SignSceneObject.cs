/*
 * Publishes its scene object in GameSignObjectsManager from Awake until OnDestroy; an empty sign
 * name registers nothing.
 */
using Engine;

namespace Game.Core.Assets;

/// <summary>Registers its scene object under a sign name while it lives.</summary>
public sealed class SignSceneObject : Component
{
    public string mSignName_ = string.Empty;
    public bool mOverwrite_ = true;

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(mSignName_)) GameSignObjectsManager.GetInstance()?.SignSceneObject(mSignName_, SceneObject, mOverwrite_);
    }

    protected override void OnDestroy()
    {
        // IsInstantiated is asked first so that teardown only touches a manager that already
        // exists.
        if (GameSignObjectsManager.IsInstantiated) GameSignObjectsManager.GetInstance()?.UnsignSceneObject(mSignName_);
    }
}

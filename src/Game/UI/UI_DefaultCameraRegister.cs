using Engine;

namespace Game.UI;

/// <summary>Marks the scene camera windows render through by default.</summary>
public sealed class UI_DefaultCameraRegister : Component
{
    // Scene objects wake before the scene reports loaded, so its default windows already find this camera.
    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera != null) UI_Manager.Instance?.SetUIDefaultCamera(camera);
    }
}

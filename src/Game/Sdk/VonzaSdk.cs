namespace Game.Sdk;

/// <summary>The bridge class under the SDK facade; without the native class it answers refused and does nothing.</summary>
public class VonzaSdk
{
    public static VonzaSdk Instance { get; set; } = new();

    public virtual bool HasNotch() => false;
    public virtual int GetNotchHeight() => 0;

    /// <summary>0 refused, 1 granted, 2 never asked.</summary>
    public virtual int LoadNotificationPermissionState() => 0;

    /// <summary>Asks the native SDK to force the A/B variant <paramref name="varid"/>; offline nothing changes.</summary>
    public virtual void EnterVariants(string varid)
    {
    }

    public virtual void RequestNotificationPermission()
    {
    }

    public virtual void OpenNotificationSettings()
    {
    }
}

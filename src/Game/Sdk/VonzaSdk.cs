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

    /// <summary>The native SDK reports a Facebook sign-in.</summary>
    public virtual bool IsFacebookLoggedIn() => false;

    /// <summary>The native SDK reports a Google sign-in.</summary>
    public virtual bool IsGoogleLogged() => false;

    /// <summary>Starts a Facebook sign-in; the result comes back through the SDK's callbacks.</summary>
    public virtual void LogInFacebook()
    {
    }

    /// <summary>Starts a Google sign-in; the result comes back through the SDK's callbacks.</summary>
    public virtual void LoginGoogle()
    {
    }

    public virtual void LogoutFacebook()
    {
    }

    public virtual void LogoutGoogle()
    {
    }

    /// <summary>Deletes the signed-in player's document of a cloud collection; success is reported back to the cloud save.</summary>
    public virtual void DeleteFirestoreDocument(string collection)
    {
    }
}

namespace Game.Sdk;

/// <summary>The kind of the last successful sign-in.</summary>
public enum LoginState
{
    None = 0,
    FB = 1,
    Anonymous = 2,
    Google = 3,
}

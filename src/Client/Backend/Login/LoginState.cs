namespace Ringfall.Client.Backend.Login;

/// <summary>How far the login has got.</summary>
public enum LoginState
{
    CACHED = -2,
    ERROR = -1,
    NONE,
    LOGGING_IN,
    LOGGED_IN,
    BANNED,
}
